namespace Frostline.Game;

/// <summary>One cell of the daily welfare reel: the reward kind's picture and name.</summary>
public sealed class DailyWelfareItem : View
{
    public const float WIDTH = 188;
    public const float HEIGHT = 232;

    /// <summary>How far apart neighbouring cells stand, in units.</summary>
    public const float SPACING = 204;

    /// <summary>The material whose picture stands for all equipment materials.</summary>
    private const int EquipmentMaterialIcon = 403003;

    private Image m_IconImage = null!;
    private Label m_NameLabel = null!;

    public DailyWelfareType welfareType { get; private set; }

    public static string IconOf(DailyWelfareType type) => type switch
    {
        DailyWelfareType.EquipmentMaterial => ConfigLoader.FindItemConfig(EquipmentMaterialIcon)?.iconPath ?? "",
        DailyWelfareType.CharacterIntel => ConfigLoader.FindItemConfig(WelfareRules.CHARACTER_INTEL_ID)?.iconPath ?? "",
        _ => $"Icon_{type.keyText}",
    };

    public void UpdateContent(DailyWelfareType type)
    {
        welfareType = type;
        m_NameLabel.text = "每日福利-{0}".Replace("{0}", type.keyText).Translate();
        m_IconImage.LoadSprite(IconOf(type));
    }

    /// <summary>
    /// Places the cell by how far it stands from the reel's centre, in cells: the centre one is large and bright, the
    /// others shrink and fade toward the edges.
    /// </summary>
    public void UpdatePosition(float offset)
    {
        var distance = MathF.Abs(offset);
        node.anchoredPosition = new Vector2(offset * SPACING, 0);
        node.scale = Vector2.One * Math.Max(0.6f, 1 - 0.18f * distance);
        node.GetOrAdd<CanvasGroup>().alpha = Math.Clamp(1 - 0.3f * distance, 0, 1);
    }

    protected override SceneObject Layout() =>
        Column(Space.s,
                Stack(Glow(Theme.ice.WithAlpha(0.35f), 170), m_IconImage = Picture(null, 120)).Size(150),
                m_NameLabel = Body().Bold().Shadowed().Centered().OneLine())
            .Justified(Justify.Center).Padding(Space.s).Size(WIDTH, HEIGHT).Framed("Frame_Card");
}
