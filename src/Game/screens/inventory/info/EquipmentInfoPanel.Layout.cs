/*
 * Lays out the equipment info popup: the common face with a rank pill, the scrolling details and
 * the row of actions. The level-up and remake buttons are both created here, and RefreshStatus
 * later decides by mode which of them is visible.
 */
namespace Frostline.Game;

public sealed partial class EquipmentInfoPanel
{
    protected override Node Layout() =>
        Popup("装备详情".Translate(), HideSelf,
            Face(Pill(m_RankLabel = Caption().Tinted(Theme.gold))),
            Scroll(m_Details = Make<EquipmentDetails>()).Grow(),
            Actions(
                ShareButton(),
                BuyButton(),
                m_UpLevelButton = PrimaryButton("强化".Translate(), UpLevel).Named("LevelUp"),
                m_ReManufactureButton = PrimaryButton("再次制造".Translate(), OnReManufacureBtnClick).Named("Remake")));

    private Button ShareButton()
    {
        m_ShareButton = SecondaryButton("分享".Translate(), OnShareButtonClick).Named("Share");
        m_ShareButtonLockableItem = m_ShareButton.AsLockable();
        return m_ShareButton;
    }
}
