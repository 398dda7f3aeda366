/*
 * Lays sprites out on a grid and saves the picture as a PNG. Run mounts the content folder, turns
 * the pattern into a list of addresses and passes it to Draw, which works from any such list and
 * needs the assets mounted by then.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Frostline.Dev;

/// <summary>Draws sprites side by side, to judge them as a family.</summary>
internal sealed class SheetCommand : IDevCommand
{
    private const int Columns = 12;
    private const int Picture = 128;
    private const int CellWidth = 144;
    private const int CellHeight = 164;
    private const float CaptionSize = 14;

    public string usage => "sheet FILE.png PATTERN";

    public string summary => "draws the sprites of one folder or icon file, or those whose address matches";

    public int Run(string[] args)
    {
        if (args is not [var file, var pattern])
        {
            Console.Error.WriteLine($"./dev {usage}");
            return 2;
        }

        Assets.Mount(ContentFolder.path);
        // The pattern is tried both as an argument to the asset list and as a regular expression;
        // Union drops addresses found twice and keeps the first list's order in front.
        var matches = Assets.List<Sprite>().Where(address => Regex.IsMatch(address, pattern));
        Draw(file, Assets.List<Sprite>(pattern).Union(matches).ToList());
        return 0;
    }

    /// <summary>Twelve sprites to a row, each with the last part of its address under it.</summary>
    public static void Draw(string file, IReadOnlyList<string> addresses)
    {
        // Rounds up, so 13 sprites take 2 rows; an empty list still gets one, as a surface needs
        // some height.
        var rows = Math.Max(1, (addresses.Count + Columns - 1) / Columns);
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, rows * CellHeight));
        // Asks for a typeface that has this Chinese character, so that Chinese captions can be
        // drawn.
        using var font = new SKFont(SKFontManager.Default.MatchCharacter(null, ["zh-CN"], '霜'), CaptionSize);
        using var ink = new SKPaint { Color = new SKColor(0xFF8FA9C9), IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFF1E3559));
        foreach (var (index, address) in addresses.Index())
        {
            var sprite = Assets.Sprite(address)!;
            // Undoes the shift and scale at the end of each pass; otherwise they would add up from
            // cell to cell.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(index % Columns * CellWidth + (CellWidth - Picture) / 2, index / Columns * CellHeight + 8);
            canvas.DrawText(address.Split('_')[^1], Picture / 2, Picture + CaptionSize + 4, SKTextAlign.Center, font, ink);
            // The longer side becomes 128, so 64 by 32 is drawn as 128 by 64. The caption comes
            // before this, or it would be scaled too.
            canvas.Scale(Picture / Math.Max(sprite.size.X, sprite.size.Y));
            sprite.DrawVectors(canvas);
        }

        using var png = surface.Snapshot().Encode();
        File.WriteAllBytes(file, png.ToArray());
    }
}
