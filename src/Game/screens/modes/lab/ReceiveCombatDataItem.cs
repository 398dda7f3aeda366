/*
 * Shows one hero's portrait, name, recorded rarity and amount of combat data. The receiving
 * panel's spawner calls InitData for each entry, and it writes to fields that Layout has to have
 * filled before.
 */
namespace Frostline.Game;

/// <summary>One hero of the record and the combat data that its rarity steps give.</summary>
public sealed class ReceiveCombatDataItem : View
{
    private HeroPortrait m_MemberDetailItem = null!;
    private Label m_NameLabel = null!;
    private Label m_RarityLabel = null!;
    private RewardItem m_ItemGrid = null!;
    private Label m_CountLabel = null!;

    public Label countLabel => m_CountLabel;

    public void InitData(int id, int itemCount)
    {
        // The id must have a character config; without one, reading the portrait path below would
        // throw.
        var config = CharacterFactory.FindCharacterConfig(id)!;
        // A hero missing from the record counts as rarity 0. The amount is not worked out from it
        // but comes in as itemCount.
        var rarity = GameData.current.flags.memberRecordDict.GetValueOrDefault(id);
        m_MemberDetailItem.Set(config.portraitPath, rarity, config.careerConfig.classIconPath);
        m_NameLabel.text = config.name.Translate();
        m_RarityLabel.text = string.Format("最高品质x".Translate(), rarity);
        m_ItemGrid.reward = Reward.OfItem(MaterialData.COMBAT_DATA_ID, itemCount);
        m_CountLabel.text = $"×{itemCount}";
    }

    protected override SceneObject Layout() =>
        ListRow(
                m_MemberDetailItem = Portrait(96),
                Column(Space.xs, m_NameLabel = Body().Bold().OneLine(), m_RarityLabel = Caption().OneLine()).Grow(),
                m_ItemGrid = RewardCell(88),
                m_CountLabel = Amount().OneLine().MinWidth(64))
            .AlignItems(Align.Center);
}
