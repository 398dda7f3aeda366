/*
 * Shows one hero of the codex in a recycling grid and opens its details when tapped. The page
 * binds it through UpdateContent, which overwrites the entry, the id and the veil, so nothing of
 * an earlier hero remains.
 */
namespace Frostline.Game;

/// <summary>A hero of the codex; one never obtained is veiled and marked, yet opens all the same.</summary>
public sealed class RecordMemberCell : View
{
    private MemberDetailItem m_DetailItem = null!;
    private Node m_StatusIcon = null!;

    public CharacterData? data { get; private set; }

    public int characterId { get; private set; }

    public void UpdateContent(CharacterData entry)
    {
        (data, characterId) = (entry, entry.id);
        m_DetailItem.Refresh(entry, BattleFieldType.MainBattlefield);
        // A missing key reads as 0, so a hero without a record and one with a count of 0 are both
        // veiled; 1 lifts the veil.
        m_StatusIcon.SetActive(GameData.current.flags.memberRecordDict.GetValueOrDefault(entry.id) < 1);
    }

    public void OnClick() => OnClickAsync().Forget();

    protected override SceneObject Layout() =>
        Stack(
                m_DetailItem = Make(new MemberDetailItem(MemberCell.Width, MemberCell.Height - Space.s)).Fill(),
                m_StatusIcon = Stack(Tag("未获得".Translate(), Theme.muted).Anchor(Anchors.top, 0, -Space.m))
                    .Framed("Frame_Round", Theme.scrim.WithAlpha(0.45f)).Fill().Named("NotObtained"))
            .Size(MemberCell.Width, MemberCell.Height - Space.s).Framed("Frame_Card").Tappable(OnClick);

    private async Task OnClickAsync()
    {
        // The entry is taken before the await, so rebinding the cell meanwhile cannot change which
        // hero opens.
        if (data is { } entry) (await UIManager.ShowAsync<RecordHeroInfoPanel>())?.SetData(entry);
    }
}
