/*
 * Lays out the banner that closes a storm challenge, with damage, rewards and a back button in one
 * centred column. SetResult writes to the fields assigned here, so Layout must run before it.
 */
namespace Frostline.Game;

public sealed partial class STSChallengeResultPanel
{
    private Label m_DamageLabel = null!;
    private RewardList m_RewardList = null!;
    private Button m_BackButton = null!;

    protected override SceneObject Layout() =>
        Celebration(BannerTitle("挑战结束".Translate()), null,
            Column(Space.l,
                    m_DamageLabel = Heading().Tinted(Theme.gold).Centered().OneLine().Named("Damage"),
                    m_RewardList = RewardRow(),
                    m_BackButton = PrimaryButton("返回".Translate(), Back).Named("Back"))
                .AlignItems(Align.Center));
}
