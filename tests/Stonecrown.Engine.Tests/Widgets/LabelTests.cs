/*
 * Checks how labels read markup, measure letters, fit their boxes and report text that can't be
 * read. The tests show a label through the fixture and read its Layout, or ask Ui for unreadable
 * labels, which covers the whole interface and not just the label at hand. The expected sizes rest
 * on the fixture's window, where a canvas unit is a pixel.
 */
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Engine.Tests;

public sealed class LabelTests : WidgetFixture
{
    /// <summary>
    /// A tag with an unknown name or a value that can't be read stays as plain text. A known tag is
    /// removed even when its partner is missing.
    /// </summary>
    [Theory]
    [InlineData("<color=yellow>A</color> <size=14>b</size><b>c</b>", "A bc")]
    [InlineData("1 < 2 <3 <i> <size=big> <color=#12>", "1 < 2 <3 <i> <size=big> <color=#12>")]
    [InlineData("stray</color> <size=9>open", "stray open")]
    public void OnlyWellFormedTagsAreRead(string text, string read) => Assert.Equal(read, RichText.Strip(text));

    [Fact]
    public void TagsNest()
    {
        // The last two hex digits are alpha, here 0. The inner size keeps the outer colour, and
        // closing it brings back 20; d lies outside both and has no colour.
        var letters = Show(new Label(text: "<color=#FF000000>a<size=40>b</size>c</color>d")).Layout.Letters.ToArray();
        Assert.Equal([20f, 40f, 20f, 20f], letters.Select(letter => letter.Size));
        Assert.Equal([0f, 0f, 0f, null], letters.Select(letter => letter.Colour?.A));
    }

    [Fact]
    public void WidthsComeFromTheFont()
    {
        var font = Font.Of(FontWeight.Bold);
        Assert.InRange(font.Advance('W'), 0.9f, 1f);
        Assert.InRange(font.Advance('i'), 0.25f, 0.35f);
        Assert.All("éЖ€", character => Assert.NotEqual(0, font.Glyph(character)));
    }

    /// <summary>
    /// Wrapping comes first: 130 wide gives two full-size lines. A height of 26 has room for one
    /// line, and a single word can't wrap, so both shrink. The last case shrinks, still doesn't fit
    /// and is reported.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo", 300f, null, 2, false, false)]
    [InlineData("Raise the drawbridge", 130f, null, 2, false, false)]
    [InlineData("Raise the drawbridge", 170f, 26f, 1, true, false)]
    [InlineData("Drawbridge", 90f, null, 1, true, false)]
    [InlineData("Raise the drawbridge at once", 60f, 20f, 3, true, true)]
    public void ATextWrapsThenShrinksThenOwnsUp(string text, float width, float? height, int lines, bool shrinks, bool overflows)
    {
        var layout = Show(new Label(text: text).Sized(width, height)).Layout;
        Assert.Equal((lines, shrinks, overflows), (layout.LineCount, layout.Scale < 1f, Ui.UnreadableLabels().Count > 0));
    }

    /// <summary>The smallest letters decide how well a label reads: a small line of its own, a shrunk text, a small window.</summary>
    [Theory]
    [InlineData("Reset in:\n2:00:05", 300f, 768f, 14.28f)]
    [InlineData("<size=10>Reset in:</size>\n2:00:05", 300f, 768f, 7.14f)]
    [InlineData("Drawbridge", 90f, 768f, 10.71f)]
    [InlineData("Reset in:\n2:00:05", 300f, 600f, 11.16f)]
    public void ItsSmallestCapitalIsMeasuredAsDrawn(string text, float width, float screenHeight, float capital)
    {
        // The width keeps the 4:3 shape, so 600 high gives 800 wide and a canvas scale of 0.78,
        // which takes the 14.28 capital to 11.16.
        Game.World.ScreenSize = new Vector2(1024f * screenHeight / 768f, screenHeight);
        var label = Show(new Label(text: text).Sized(width, null));
        Game.Step();
        Assert.Equal(capital, label.SmallestCapital, 0.05f);
    }

    [Fact]
    public void ALabelPushedOutOfItsBoxIsReportedButOneThatScrollsIsNot()
    {
        Show(new ScrollList { Block(50f, 500f), new Label(text: "Far down") }.Sized(200f, 100f));
        Assert.Empty(Ui.UnreadableLabels());

        // The block uses up the whole height of 100, so the label lands outside the box.
        // Assert.Single also confirms that the scrolled label, still on show, isn't reported.
        Show(new Column { Block(50f, 100f), new Label(text: "Squeezed out") }.Sized(200f, 100f).Boxed(Solid));
        Assert.Contains("Squeezed out", Assert.Single(Ui.UnreadableLabels()));
    }

    [Fact]
    public void AnAmountCountsUpAndEndsOnItsValue()
    {
        var amount = Show(new AmountLabel { Value = 100 });
        amount.CountTo(2450);
        // The range ends at 999 because int.Parse with its default style rejects the comma that
        // larger amounts are written with.
        Game.Run(0.05f);
        Assert.InRange(int.Parse(amount.Text), 101, 999);
        Game.Run(1f);
        Assert.Equal("2,450", amount.Text);
    }
}
