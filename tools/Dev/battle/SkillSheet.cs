using SkiaSharp;

namespace Frostline.Dev;

/// <summary>Each skill as a strip of moments over one cast, from the caster's cast to its last pause.</summary>
public sealed class SkillSheet : IGallerySheet
{
    private const int Columns = 4;
    private const int Rows = 2;
    private const int HeroRarity = 8;
    private const float Scale = 0.5f;

    /// <summary>The band of the screen that holds the field and the flights above it, as fractions of its height.</summary>
    private const float FieldTop = 0.14f;

    private const float FieldBottom = 0.84f;

    private static readonly int[] s_WoundedSlots = [0, 3];

    public string name => "skills";

    public void Draw(Gallery gallery)
    {
        foreach (var skill in SkillFactory.allSkills)
        {
            gallery.File($"{(int)skill.skillType:0000}-{skill.skillType}", file => Strip(gallery.game, skill.skillType, file));
        }
    }

    private static void Strip(Driver game, SkillType skill, string file)
    {
        // Once to learn how long the cast takes, and again to catch it at even moments.
        var length = new BattleRig(game).Play(Cast(game, skill));
        var cast = Cast(game, skill);
        var frames = new List<SKImage>();
        for (var frame = 0; frame < Columns * Rows; frame++)
        {
            game.Wait(length / (Columns * Rows));
            frames.Add(game.stage.Snapshot(Scale));
        }

        game.Await(cast);
        Save(frames, file);
        frames.ForEach(static image => image.Dispose());
    }

    private static Task Cast(Driver game, SkillType skill)
    {
        var rig = new BattleRig(game);
        var caster = SkillStage.Stage(rig, SkillStage.OwnerOf(skill), UnitForce.Blue, HeroRarity, SkillStage.Enemies.Full);

        // Wounds, so that the healers have someone to heal.
        foreach (var slot in s_WoundedSlots) rig.Blue(slot).ChangeHp(rig.Blue(slot).maxHp / 3, skipDead: false);
        return SkillFactory.FindSkill(skill).Execute(caster, showName: true);
    }

    private static void Save(List<SKImage> frames, string file)
    {
        var (width, height) = (frames[0].Width, frames[0].Height);
        var band = SKRectI.Create(0, (int)(height * FieldTop), width, (int)(height * (FieldBottom - FieldTop)));
        using var surface = SKSurface.Create(new SKImageInfo(band.Width * Columns, band.Height * Rows));
        foreach (var (index, frame) in frames.Index())
        {
            var at = SKRect.Create(index % Columns * band.Width, index / Columns * band.Height, band.Width, band.Height);
            surface.Canvas.DrawImage(frame, band, at, new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var strip = surface.Snapshot();
        Driver.Save(strip.ToRasterImage(), file);
    }
}
