using SkiaSharp;

namespace Frostline.Dev;

/// <summary>Every skill as a strip of frames over its cast, from a unit that has it against a full enemy side.</summary>
public sealed class SkillGallery : IGallerySheet
{
    private const double FrameSeconds = 0.4;
    private const int MostFrames = 12;
    private const float FrameScale = 0.4f;

    /// <summary>Frames a row, so that a long cast wraps into a sheet that can be read at full size.</summary>
    private const int Columns = 4;

    /// <summary>The band of the screen that the field, the flights and the falling missiles use, in picture units.</summary>
    private static readonly SKRect s_Field = new(0, 180, Engine.Stage.Width, 1010);

    public string name => "skills";

    public void Draw(Gallery gallery)
    {
        foreach (var skill in Enum.GetValues<SkillType>())
        {
            gallery.File($"{(int)skill:0000}-{skill.keyText}", file => Strip(gallery.game, skill, file));
        }
    }

    private static void Strip(Driver game, SkillType skill, string file)
    {
        var (rig, caster) = StageFight(game, skill);
        game.Wait(1);
        var frames = new List<SKImage>();
        var cast = SkillFactory.FindSkill(skill).Execute(caster, showName: true);
        try
        {
            while (frames.Count < MostFrames && (frames.Count < 2 || !cast.IsCompleted))
            {
                game.Wait(FrameSeconds);
                frames.Add(game.stage.Snapshot(FrameScale));
            }

            Save(frames, file);
        }
        finally
        {
            frames.ForEach(static frame => frame.Dispose());
            game.Await(cast);
            rig.Quit();
        }
    }

    /// <summary>A hero that has the skill, else a monster that has it, in the middle of its front row; anyone for the plain attack.</summary>
    private static (BattleRig rig, BattleUnit caster) StageFight(Driver game, SkillType skill)
    {
        var monsters = MonsterFactory.monsterConfigs.Where(row => row.skill != skill).Select(row => row.id).Take(6).ToArray();
        Career[] lines = [Career.Assault, Career.Armored, Career.Medic, Career.Gunner, Career.Missileer, Career.Engineer];
        var heroes = lines.Select(line => BattleRig.Hero(line)).ToArray();
        var rig = new BattleRig(game);
        if (CharacterFactory.characterConfigs.FirstOrDefault(hero => hero.skill == skill) is { } owner)
        {
            heroes[1] = new CharacterData(owner) { rarity = owner.rarity, level = 1 };
            rig.Heroes(UnitForce.Blue, heroes).Monsters(monsters).WithStats();
            return (rig, rig.Blue(1));
        }

        // The plain attack belongs to nobody's row: every unit has it.
        if (MonsterFactory.monsterConfigs.FirstOrDefault(row => row.skill == skill) is not { } monster)
        {
            rig.Heroes(UnitForce.Blue, heroes).Monsters(monsters).WithStats();
            return (rig, rig.Blue(1));
        }

        monsters[1] = monster.id;
        rig.Heroes(UnitForce.Blue, heroes).Monsters(monsters).WithStats();
        return (rig, rig.Red(1));
    }

    private static void Save(List<SKImage> frames, string file)
    {
        var (width, height) = (s_Field.Width * FrameScale, s_Field.Height * FrameScale);
        var (columns, rows) = (Math.Min(Columns, frames.Count), (frames.Count + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo((int)(width * columns), (int)(height * rows)));
        var source = new SKRect(s_Field.Left * FrameScale, s_Field.Top * FrameScale, s_Field.Right * FrameScale, s_Field.Bottom * FrameScale);
        foreach (var (index, frame) in frames.Index())
        {
            surface.Canvas.DrawImage(frame, source, SKRect.Create(index % Columns * width, index / Columns * height, width, height), new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var strip = surface.Snapshot();
        Driver.Save(strip, file);
    }
}
