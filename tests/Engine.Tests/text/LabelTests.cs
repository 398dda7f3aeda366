using SkiaSharp;

namespace Frostline.Engine.Tests;

public class LabelTests : StageTest
{
    /// <summary>
    /// A known tag with an unusable value, such as a size of -99, stays as text like an unknown
    /// one.
    /// </summary>
    [Theory]
    [InlineData("<b>粗</b><color=red>红<#00FF00>绿</color></color><size=150%>大</size>", "粗红绿大")]
    [InlineData("<link=\"1_a\"><nobr>[剑]</nobr></link><sprite=3>甲<br>乙", "[剑]甲\n乙")]
    [InlineData("1<2 <unknown> <color=nope> <size=-99> <> <b", "1<2 <unknown> <color=nope> <size=-99> <> <b")]
    [InlineData("<noparse><b></noparse><b>字", "<b>字")]
    public void KnownTagsVanishAndAllElseStays(string text, string expected) => Assert.Equal(expected, Markup.Strip(text));

    [Theory]
    [InlineData("<color=red>名</color>")]
    [InlineData("</noparse><size=400%>名<<b>")]
    public void WhatAPlayerTypedShowsAsTyped(string typed)
    {
        // The typed text may itself close a noparse, which must not bring the tags after it to
        // life.
        Assert.Equal(typed, Markup.Strip($"<b>{Markup.Escape(typed)}</b>"));
        Assert.Equal(typed.Length, new Label(typed) { richText = false }.characterCount);
    }

    /// <summary>
    /// Four characters fill the width of 80. A comma may not begin a line, so the character before
    /// it moves down too; an opening bracket may not end one. Digits and nobr text move as a whole,
    /// but a nobr run longer than a line is still broken.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("一二三「四五」", "一二三|「四五」")]
    [InlineData("一二三1234", "一二三|1234")]
    [InlineData("一二<nobr>三四五</nobr>", "一二|三四五")]
    [InlineData("<nobr>一二三四。五六七八</nobr>", "一二三|四。五六|七八")]
    [InlineData("一\n\n二", "一||二")]
    public void LinesBreakByChineseRules(string text, string expected)
    {
        var lines = expected.Split('|');
        var label = Show(Text(text).Width(80));
        var wrapped = Pixels();
        // The same text with its breaks written out must give the same picture, which proves where
        // the wrapped lines ended.
        label.text = string.Join('\n', lines);
        Frames(1);

        Assert.Equal(new Vector2(80, 30 * lines.Length), label.node.size);
        Assert.True(wrapped.AsSpan().SequenceEqual(Pixels()), "The lines end at other places.");
    }

    /// <summary>
    /// Six characters need 120. For 104, shrinking gives 104 / 6, rounded down to 17; for 60 it
    /// stops at 16, still too wide, so the text is cut.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Visible, 100, 20, true, false)]
    [InlineData(TextOverflow.Ellipsis, 100, 20, false, true)]
    [InlineData(TextOverflow.Shrink, 104, 17, false, false)]
    [InlineData(TextOverflow.Shrink, 60, 16, false, true)]
    [InlineData(TextOverflow.Visible, 120, 20, false, false)]
    public void LongTextSticksOutShrinksOrIsCut(TextOverflow overflow, int width, float size, bool sticksOut, bool isCut)
    {
        var label = Text("一二三四五六").Size(width, 30);
        label.overflow = overflow;
        Show(label);

        Assert.Equal((size, sticksOut, isCut), (label.fittedFontSize, label.isOverflowing, label.isTruncated));
        Assert.True(label.textArea.width <= width);

        // With room again the full 120 returns, so neither the cut nor the smaller size lasts.
        label.Width(200);
        Assert.Equal(120, label.textArea.width, 0.01f);
    }

    [Fact]
    public void ALinkIsFoundOnEveryLineThatItCoversAndJustAboveAndBelowIt()
    {
        // Wraps after four characters, so the link covers the right half of the first line and,
        // the second being centred, x from -20 to 0 there.
        var label = Text("看看<link=\"1_a\">霜之剑</link>吧").Width(80);
        label.alignX = Align.Center;
        Show(label);

        // Above the text and below it, within a target grown beyond the label, a tap goes to the nearest line.
        Vector2[] points =
            [new(-10, 15), new(10, 15), new(-10, -15), new(10, -15), new(-30, -15), new(10, 40), new(-10, -40), new(10, -40)];
        Assert.Equal([null, "1_a", "1_a", null, null, "1_a", "1_a", null], points.Select(label.LinkAt));
    }

    [Fact]
    public void TheKeptImageFollowsColourTypingAndResolution()
    {
        var label = Show(Node.With(new Label("霜<#00FF00>线", 60) { outlineWidth = 3, outlineColor = new Color(0, 0, 1) }));
        var white = Pixels().Count(SKColors.White);
        Assert.Contains(SKColors.Lime, Pixels());
        Assert.Contains(SKColors.Blue, Pixels());
        // Enlarging the old image would give about four times the white at best; text drawn anew
        // has sharper edges and so more.
        Assert.True(Pixels(scale: 2).Count(SKColors.White) > 4 * white, "A larger window only blew the image up.");

        (label.color, label.visibleCharacters) = (new Color(1, 0, 0), 1);
        // The lime character is now hidden, and the first, white until now, is counted in red.
        Assert.Equal(white, Pixels().Count(SKColors.Red), tolerance: white / 10.0);
        Assert.DoesNotContain(SKColors.Lime, Pixels());

        // Red above, running into black below; the outline has no red in it.
        label.bottomColor = Color.black;
        var rows = Pixels().Chunk(Stage.Width).Where(row => row.Any(pixel => pixel.Red > 0)).ToArray();
        double RedIn(IEnumerable<SKColor[]> part) => part.SelectMany(row => row).Where(pixel => pixel.Red > 0).Average(pixel => pixel.Red);
        Assert.True(RedIn(rows.Take(rows.Length / 3)) > 2 * RedIn(rows.TakeLast(rows.Length / 3)), "The text has no gradient.");
    }
}
