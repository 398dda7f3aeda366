namespace Frostline.Dev;

/// <summary>One of the ten equipment ranks. Its scale follows the heroes' growth at the stage that unlocks it.</summary>
internal sealed record GearRank(int number, string prefix, double scale, string color, string lore)
{
    public static IReadOnlyList<GearRank> all { get; } =
    [
        new(1, "制式", 2, "#9AA8B8", "基地统一配发，朴素可靠。"),
        new(2, "苔原", 4.5, "#6FCF7F", "巡逻队在苔原上反复改良过的型号。"),
        new(3, "寒潮", 8.5, "#4FA8F5", "经过寒潮考验，再冷也不会失灵。"),
        new(4, "极光", 15, "#35D0C5", "表面的镀层会映出流动的极光。"),
        new(5, "暮光", 28, "#A97BF5", "依照第一科考队留下的图纸复原。"),
        new(6, "绯霞", 50, "#F573C0", "工坊老师傅的得意之作，每件都有编号。"),
        new(7, "熔核", 85, "#FF9A3D", "在地热裂谷中锻成，雪花落上去就会化开。"),
        new(8, "赤曜", 150, "#FF5560", "掺入了陨铁，为深入风暴而打造。"),
        new(9, "星辉", 260, "#FFD54F", "据说带着它的人，永远不会在极夜里迷路。"),
        new(10, "永昼", 420, "#BFF6FF", "凝结着时空之眼的光，是对日出的承诺。"),
    ];
}
