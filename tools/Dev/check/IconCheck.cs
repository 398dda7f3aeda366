using System.Text.Json;
using System.Text.RegularExpressions;
using Material.Icons;

namespace Frostline.Dev;

/// <summary>
/// Every icon recipe can be drawn, no two things look the same, and a glyph means one thing only: on the plates of buffs,
/// careers, skills, events and personalities, beside the stats that screens list, and on the controls, tabs and labels
/// that screens draw in code.
/// </summary>
internal sealed class IconCheck : IContentCheck
{
    private const float DraftDensity = 0.1f;

    private const string SkillKind = "Icon_Skill_";
    private const string CareerKind = "Icon_Career_Class_";

    /// <summary>The kinds of thing that a plate stands for, as the start of their addresses.</summary>
    private static readonly string[] s_Kinds =
        [CareerKind, "Icon_CommanderSkill_", "Icon_Research_", "Icon_DamageType_", "Icon_RaceType_", SkillKind, "Icon_Buff_", "个性_", StatKind, "Icon_"];

    /// <summary>The start of the address under which a stat that a screen lists with a glyph takes part in the check.</summary>
    private const string StatKind = "Stat_";

    /// <summary>A stat raised, lowered or added to is still that stat.</summary>
    private static readonly string[] s_Changes = ["上升", "下降", "增幅", "削弱", "加成"];

    /// <summary>
    /// Glyphs that the library draws as variants of one picture, which a player cannot tell apart on a small plate: they
    /// count as one glyph.
    /// </summary>
    private static readonly string[][] s_LookAlikes =
    [
        ["Target", "TargetAccount", "Crosshairs", "CrosshairsGps", "CrosshairsAccount", "CrosshairsQuestion", "Bullseye", "BullseyeArrow", "Radar"],
        ["ScanHelper", "TargetVariant", "ImageFilterCenterFocus", "ImageFilterCenterFocusStrong", "ImageFilterCenterFocusWeak"],
        ["RunFast", "Run", "Walk", "Hiking"],
        ["Creation", "Shimmer", "StarFourPoints", "Sparkles"],
        ["AutoFix", "AutoFixHigh", "MagicStaff"],
        ["Flare", "WhiteBalanceSunny", "WeatherSunny"],
        ["Skull", "SkullCrossbones", "SkullScan"],
        ["Robot", "EmojiRobot", "RobotHappy", "RobotAngry"],
        ["Shield", "ShieldOutline", "ShieldHalfFull", "ShieldHalf"],
        ["LightningBolt", "LightningBoltOutline", "LightningBoltCircle", "Flash", "FlashOutline", "FlashCircle", "FlashTriangle", "FlashTriangleOutline"],
        ["Spa", "FlowerLotus"],
        ["Compass", "CompassRose"],
        ["Snail", "Turtle"],
        ["ImageFilterHdr", "Terrain", "MountainOutline"],
        ["Restore", "Autorenew"],
        ["Gauge", "GaugeFull", "GaugeLow", "GaugeEmpty", "Speedometer", "SpeedometerMedium", "SpeedometerSlow"],
    ];

    private static readonly Dictionary<MaterialIconKind, MaterialIconKind> s_LookOf = s_LookAlikes
        .SelectMany(family => family.Select(name => (glyph: Enum.Parse<MaterialIconKind>(name), look: Enum.Parse<MaterialIconKind>(family[0]))))
        .DistinctBy(pair => pair.glyph)
        .ToDictionary(pair => pair.glyph, pair => pair.look);

    /// <summary>The words that tables and screens use for one and the same stat.</summary>
    private static readonly (string word, string same)[] s_Synonyms =
        [("输出", "伤害"), ("攻击", "伤害"), ("抗性", "防御"), ("防御力", "防御"), ("闪避率", "闪避"), ("生命值上限", "生命"), ("生命值", "生命")];

    public void Run(CheckReport report)
    {
        var owners = new Dictionary<string, string>();
        var plates = new List<(string address, IconRecipe recipe, Place at)>();
        foreach (var path in Assets.Files(IconSprites.Suffix))
        {
            foreach (var (address, recipe) in IconSprites.Read(path))
            {
                var at = report.At($"{Path.GetRelativePath(ContentFolder.path, path)}, \"{address}\"");
                at.Try(() => Assets.Sprite(address)?.Rasterize(DraftDensity));
                var look = JsonSerializer.Serialize(recipe);
                if (!owners.TryAdd(look, address)) at.Fail($"looks the same as \"{owners[look]}\"");
                if (recipe is { glyph: not null }) plates.Add((address, recipe, at));
            }
        }

        var source = Path.Combine(ContentFolder.path, "..", "src", "Game");
        var files = Directory.Exists(source)
            ? Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
                .Select(path => (where: Path.GetRelativePath(Path.Combine(ContentFolder.path, ".."), path), code: File.ReadAllText(path)))
                .ToList()
            : [];
        var stats = files.SelectMany(file => StatGlyphs(file.code).Select(stat => (address: StatKind + stat.name,
            recipe: new IconRecipe { plate = "Round", glyph = stat.glyph }, at: report.At($"{file.where}, \"{stat.name}\""))));
        foreach (var (at, problem) in SharedGlyphs(plates.Select(plate => (plate.address, plate.recipe, plate.at)).Concat(stats))) at.Fail(problem);

        var pool = plates.Select(plate => (plate.address, plate.recipe.glyph!)).ToList();
        foreach (var (where, code) in files)
        {
            foreach (var (line, problem) in CodeGlyphClashes(code, pool)) report.At($"{where}, line {line}").Fail(problem);
        }

        foreach (var (where, line, problem) in CodeWordClashes(files)) report.At($"{where}, line {line}").Fail(problem);
    }

    /// <summary>A stat row, or an item made of one, given its name and glyph in one call.</summary>
    private static readonly Regex s_StatGlyph =
        new(@"\b(?:StatRow|[A-Za-z]*AttrItem)\(\s*""([^""]+)""(?:[^;()]|\([^;()]*\))*?\bGlyphs\.([A-Za-z0-9]+)\b");

    /// <summary>The stats that a screen's code lists with a glyph beside them, each with its glyph.</summary>
    internal static IEnumerable<(string name, string glyph)> StatGlyphs(string code) =>
        s_StatGlyph.Matches(code).Select(match => (match.Groups[1].Value, match.Groups[2].Value));

    /// <summary>A text in Chinese on the line of a glyph: the caption of its control or the words of its label.</summary>
    private static readonly Regex s_Caption = new(@"""([^""]*\p{IsCJKUnifiedIdeographs}[^""]*)""");

    private static readonly Regex s_CodeGlyph = new(@"\bGlyphs\.([A-Za-z0-9]+)\b");

    /// <summary>
    /// What a glyph stands for where a screen draws it with no words on its line, for the glyphs that share their look
    /// with a plate on purpose.
    /// </summary>
    private static readonly Dictionary<string, string> s_KnownMeanings = new()
    {
        ["JetEngine"] = "超速引擎",
        ["FastForward"] = "二倍速",
    };

    /// <summary>Words that screens put beside one glyph and that name one and the same thing.</summary>
    private static readonly string[][] s_SameThings =
    [
        ["队员", "队员数量", "小队", "阵容配置"],
        ["战斗", "出战", "挑战"],
        ["升级", "进阶", "增幅"],
        ["时空之门", "时空门等级", "穿越", "确认穿越"],
        ["手机号", "手机号登录", "手机号或昵称"],
        ["刷新", "刷新订单"],
        ["双倍领取", "复活"],
        ["战力", "总战斗力"],
    ];

    private static readonly Dictionary<string, string> s_ThingOf = s_SameThings
        .SelectMany(words => words.Select(word => (word, thing: words[0])))
        .ToDictionary(pair => pair.word, pair => pair.thing);

    /// <summary>
    /// Glyphs that a screen's code draws, on a control, a tab or a label, which look like the glyph of a plate that stands
    /// for something else. A glyph is read with the first Chinese text on its line, which names what it stands
    /// for; with none, with what <see cref="s_KnownMeanings"/> says of it, and otherwise it may share no plate's look.
    /// </summary>
    internal static IEnumerable<(int line, string problem)> CodeGlyphClashes(string code, IEnumerable<(string address, string glyph)> plates)
    {
        var owners = new Dictionary<MaterialIconKind, string>();
        foreach (var (address, glyph) in plates)
            if (Enum.TryParse<MaterialIconKind>(glyph, out var kind)) owners.TryAdd(s_LookOf.GetValueOrDefault(kind, kind), address);

        var lines = code.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var caption = s_Caption.Match(lines[index]) is { Success: true } text ? text.Groups[1].Value : null;
            foreach (Match match in s_CodeGlyph.Matches(lines[index]))
            {
                var glyph = match.Groups[1].Value;
                if (!Enum.TryParse<MaterialIconKind>(glyph, out var kind)) continue;
                if (!owners.TryGetValue(s_LookOf.GetValueOrDefault(kind, kind), out var owner)) continue;

                var meaning = caption ?? s_KnownMeanings.GetValueOrDefault(glyph);
                if (meaning != null && MeaningOf(meaning) == MeaningOf(owner)) continue;

                yield return meaning is null
                    ? (index + 1, $"draws {glyph} with no words that name it, but that look stands for \"{owner}\": give it a glyph " +
                        "of its own, or name what it stands for on its line")
                    : (index + 1, $"draws {glyph} for \"{meaning}\", but that look stands for \"{owner}\": give it a glyph of its own");
            }
        }
    }

    /// <summary>
    /// Glyphs that screens draw in code for two different things: read with the words on their lines, or with what
    /// <see cref="s_KnownMeanings"/> says of them, the same look may stand for one thing only, wherever it is drawn.
    /// </summary>
    internal static IEnumerable<(string where, int line, string problem)> CodeWordClashes(IEnumerable<(string where, string code)> files)
    {
        var meanings = new Dictionary<MaterialIconKind, (string meaning, string words, string where, int line)>();
        foreach (var (where, code) in files)
        {
            var lines = code.Split('\n');
            for (var index = 0; index < lines.Length; index++)
            {
                var captions = s_Caption.Matches(lines[index]);
                foreach (Match match in s_CodeGlyph.Matches(lines[index]))
                {
                    var glyph = match.Groups[1].Value;
                    if (!Enum.TryParse<MaterialIconKind>(glyph, out var kind)) continue;

                    // Of two controls on one line, each glyph goes with the words nearest to it.
                    var nearest = captions.MinBy(caption => Math.Abs(caption.Index - match.Index));
                    if ((nearest?.Groups[1].Value ?? s_KnownMeanings.GetValueOrDefault(glyph)) is not { } words) continue;

                    var look = s_LookOf.GetValueOrDefault(kind, kind);
                    var meaning = ThingOf(words);
                    if (meanings.TryAdd(look, (meaning, words, where, index + 1)) || meanings[look].meaning == meaning) continue;

                    var first = meanings[look];
                    yield return (where, index + 1, $"draws {glyph} for \"{words}\", but that look stands for \"{first.words}\" " +
                        $"in {first.where}, line {first.line}: give one of them a glyph of its own");
                }
            }
        }
    }

    /// <summary>What the words beside a glyph name, without what they add in brackets.</summary>
    private static string ThingOf(string words)
    {
        var name = words.Split('（', '(', '{')[0];
        return s_ThingOf.GetValueOrDefault(name) ?? MeaningOf(name);
    }

    /// <summary>Icons whose glyph, another name of it or a look-alike of it already stands for something else.</summary>
    internal static IEnumerable<(T at, string problem)> SharedGlyphs<T>(IEnumerable<(string address, IconRecipe recipe, T at)> plates)
    {
        var meanings = new Dictionary<MaterialIconKind, (string meaning, string address)>();
        foreach (var (address, recipe, at) in plates)
        {
            if (!Enum.TryParse<MaterialIconKind>(recipe.glyph, out var glyph)) continue;

            var look = s_LookOf.GetValueOrDefault(glyph, glyph);
            var meaning = MeaningOf(address);
            if (!meanings.TryAdd(look, (meaning, address)) && (meanings[look].meaning != meaning || IsSkillBesideCareer(meanings[look].address, address)))
            {
                var (other, same) = (meanings[look].address, look == glyph ? "the glyph" : "a look-alike of the glyph");
                yield return (at, $"uses {same} {recipe.glyph} of \"{other}\", which stands for something else");
            }
        }
    }

    /// <summary>A hero card shows its skill beside its career badge, so the two never share a glyph, even under one name.</summary>
    private static bool IsSkillBesideCareer(string first, string second) =>
        (first.StartsWith(SkillKind) && second.StartsWith(CareerKind)) || (first.StartsWith(CareerKind) && second.StartsWith(SkillKind));

    /// <summary>
    /// What an icon stands for: a stat raised and lowered is one thing, and so are a skill and its advanced form, and a career
    /// and its second model.
    /// </summary>
    internal static string MeaningOf(string address)
    {
        var name = s_Kinds.FirstOrDefault(address.StartsWith) is { } kind ? address[kind.Length..] : address;
        if (name.StartsWith("高级")) name = name[2..];
        if (name.EndsWith("II")) name = name[..^2];
        if (s_Changes.FirstOrDefault(change => name.Length > change.Length && name.EndsWith(change)) is { } suffix)
            name = name[..^suffix.Length];
        foreach (var (word, same) in s_Synonyms) name = name.Replace(word, same);
        return name;
    }
}
