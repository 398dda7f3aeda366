namespace Frostline.Game;

/// <summary>A hero's bust in the frame of its rarity, with its career and its level.</summary>
public sealed class HeroPortrait(float size) : View
{
    private const float Inset = 5;
    private const float SmallestWithLevelInside = 128;
    private const float LevelLine = 26;

    public HeroPortrait() : this(128) { }

    public RarityItem rarityItem { get; private set; } = null!;

    public Image picture { get; private set; } = null!;

    public Image careerIcon { get; private set; } = null!;

    public Label levelLabel { get; private set; } = null!;

    public HeroPortrait Set(CharacterData hero) =>
        Set(hero.config.portraitPath, hero.rarity, $"Icon_Career_Class_{hero.career.keyText}", hero.level);

    /// <summary>For anything else with a face: a row of the hero table, a monster, an avatar.</summary>
    public HeroPortrait Set(string portrait, int rarity, string? careerIconAddress = null, int? level = null)
    {
        picture.sprite = Assets.Sprite(portrait);
        rarityItem.rarity = rarity;
        careerIcon.sprite = careerIconAddress == null ? null : Assets.Sprite(careerIconAddress);
        levelLabel.text = level == null ? "" : $"Lv.{level}";
        return this;
    }

    protected override SceneObject Layout()
    {
        rarityItem = RarityFrame(size, (picture = Picture(null, 0)).Fill(Inset));
        rarityItem.Children(careerIcon = Picture(null, Math.Max(32, size * 0.3f)).Anchor(Anchors.topLeft, -Space.xs, Space.xs));
        if (size >= SmallestWithLevelInside)
        {
            rarityItem.Children(levelLabel = Overprint().Anchor(Anchors.bottomRight, -Space.s, size * 0.14f));
            return rarityItem;
        }

        // On a small bust the level would sit on the face, so it stands under the frame, which keeps a line for it.
        rarityItem.Children(levelLabel = Caption().Tinted(Theme.text).Centered().OneLine().Width(size).Height(LevelLine)
            .Anchor(Anchors.bottom, 0, -LevelLine));
        return rarityItem.Margin(bottom: LevelLine);
    }
}
