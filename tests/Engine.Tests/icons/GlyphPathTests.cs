using Material.Icons;

namespace Frostline.Engine.Tests;

public class GlyphPathTests
{
    /// <summary>Read from the library's table, every glyph has the path that its own lookup answers.</summary>
    [Fact]
    public void EveryGlyphHasTheLibrarysPath()
    {
        var wrong = Enum.GetValues<MaterialIconKind>().Distinct()
            .Where(kind => GlyphPaths.FromTable(kind) != MaterialIconDataProvider.GetData(kind)).ToList();

        Assert.Empty(wrong);
    }
}
