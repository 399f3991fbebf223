/*
 * Checks the sizes and places that the layout widgets work out, against numbers that can be
 * followed by hand. Frames and screen rectangles are given as left, bottom, width and height, with
 * y growing upwards. Tests build a widget, show it on a canvas of its own and read the results;
 * where the window changes, canvas units and pixels part ways.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class LayoutTests : WidgetFixture
{
    /// <summary>
    /// The canvas scale is the smaller of width / 1024 and height / 768. At 3584 by 1536 that is 2,
    /// so the left edge is 3584 - 20 - 200 = 3364 and the bottom 1536 - 20 - 100 = 1416.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 914, 708, 100)]
    [InlineData(3584, 1536, 3364, 1416, 200)]
    [InlineData(512, 768, 457, 738, 50)]
    public void AnAnchoredWidgetKeepsItsCornerAsTheWindowChanges(float width, float height, float x, float y, float pixelsWide)
    {
        var block = Show(Block(100f, 50f).Anchored(Anchor.TopRight, -10f, -10f));
        Game.Step();
        // No frame runs after the resize, so ScreenRect has to reflect the new window as soon as
        // it is read.
        Game.World.ScreenSize = new Vector2(width, height);
        Assert.Equal(new Rect(x, y, pixelsWide, pixelsWide / 2f), block.ScreenRect);
    }

    [Fact]
    public void AColumnHugsItsChildrenAndClosesUpWhenOneIsHidden()
    {
        Widget first = Block(100f, 30f), second = Block(60f, 20f), stretched = new Stack { Height = 10f };
        // Width is the widest child plus padding, 100 + 20. Height is 30 + 20 + 10, two gaps of 5
        // and padding of 20, which makes 90. The floating block adds nothing, and the stack
        // without a width is stretched to 100.
        var column = Show(new Column(spacing: 5f) { first, second, stretched, Block(400f, 400f).Floating(Anchor.Top) }.Padded(10f));
        Assert.Equal(new Vector2(120f, 90f), column.Size);
        Assert.Equal([new(10f, 50f, 100f, 30f), new(30f, 25f, 60f, 20f), new Rect(10f, 10f, 100f, 10f)], [first.Frame, second.Frame, stretched.Frame]);

        // A hidden child takes its gap along: 20 + 10 + 5 + 20 = 55, and the 60 wide block now
        // sets the width.
        first.Active = false;
        Assert.Equal(new Vector2(80f, 55f), column.Size);
    }

    /// <summary>
    /// The fixed block leaves 400, shared 1 to 3 as 100 and 300. A first grower that needs 250 gets
    /// it, and the other is left with 150.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 300f)]
    [InlineData(250f, 250f, 150f)]
    public void GrowersShareTheSpareRoomButKeepWhatTheyNeed(float needed, float firstWidth, float secondWidth)
    {
        Widget first = new Stack { MinWidth = needed }.Growing(), second = new Stack().Growing(3f);
        Show(new Row(spacing: 0f) { Block(100f, 10f), first, second }.Sized(500f));
        Assert.Equal((firstWidth, secondWidth), (first.Size.X, second.Size.X));
    }

    [Fact]
    public void InACrowdedRowTheLongestTextGivesWay()
    {
        Label brief = new(text: "Gold"), lengthy = new(text: "A long description that cannot stay on one line");
        // The short label keeps its single line at full size; the long one wraps to three lines
        // instead of shrinking, and its height becomes the row's.
        var row = Show(new Row { Block(50f, 10f), brief, lengthy }.Sized(340f));
        Assert.Equal((1, 1f), (brief.Layout.LineCount, brief.Layout.Scale));
        Assert.Equal((3, 1f), (lengthy.Layout.LineCount, lengthy.Layout.Scale));
        Assert.Equal(lengthy.Layout.Size.Y, row.Size.Y);
        Assert.True(lengthy.ScreenRect.Right <= row.ScreenRect.Right + 0.1f);
    }

    [Fact]
    public void AGridWrapsAtAsManyCellsAsFit()
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Block(100f, 40f)).ToList();
        // Three cells and two gaps take 320 of 340, and a fourth wouldn't fit. The 20 left over
        // are split, so rows start at x = 10, and the unfilled second row starts there too.
        var grid = Show(new Grid(spacing: 10f) { cells }.Sized(340f));
        Assert.Equal(90f, grid.Size.Y);
        Assert.Equal([new(230f, 50f), new Vector2(10f, 0f)], [cells[2].Frame.Min, cells[3].Frame.Min]);
    }

    [Fact]
    public void WhatIsTooTallScrollsIfItCanAndIsScaledIfItCannot()
    {
        // The fixed block leaves the list 768 - 168 = 600, so 400 of its 1000 remain to be
        // scrolled.
        var list = new ScrollList(spacing: 0f) { Block(100f, 1000f) }.Padded(0f);
        Show(new Column(spacing: 0f) { Block(100f, 168f), list });
        Assert.Equal((600f, 400f), (list.Size.Y, list.Range));

        // Twice the window's height means a scale of one half: 200 wide and centred at (1024 -
        // 200) / 2 = 412.
        var tall = Show(Block(400f, 1536f).Set(block => block.ScalesToFit = true));
        Assert.Equal(new Rect(412f, 0f, 200f, 768f), tall.ScreenRect);
    }

    [Fact]
    public void AHighlightCoversAWidgetOfAnotherCanvas()
    {
        // Doubling the window makes a unit two pixels, so the margin of 5 shows up as 10. The
        // target's own zoom must be covered but must not widen the margin.
        Game.World.ScreenSize *= 2f;
        var target = Show(Block(80f, 40f).Anchored(Anchor.BottomLeft, 30f, 20f).Set(block => block.Zoom = 1.5f));
        var highlight = Show(new Stack());
        highlight.Cover(target, margin: 5f);
        Near.Equal(target.ScreenRect.Min - new Vector2(10f), highlight.ScreenRect.Min);
        Near.Equal(target.ScreenRect.Max + new Vector2(10f), highlight.ScreenRect.Max);
    }

    /// <summary>A plate of 200 by 50 whose foot is projected to a point near or past an edge of the window of 1024 by 768.</summary>
    [Theory]
    [InlineData(1010f, 400f, 824f, 400f)]
    [InlineData(-30f, 400f, 0f, 400f)]
    [InlineData(500f, 760f, 400f, 718f)]
    [InlineData(500f, 300f, 400f, 300f)]
    public void AWorldCanvasThatStaysOnScreenSlidesInsideTheWindow(float pointX, float pointY, float left, float bottom)
    {
        var camera = Scene.Add(new Node { Tag = Camera.MainTag }).Add(new Camera());
        // The ray turns the wanted pixel into a point 40 along it, so the canvas projects back to
        // that pixel.
        var point = camera.ScreenToRay(new Vector2(pointX, pointY)).At(40f);
        var kept = Scene.Add(new WorldCanvas { StaysOnScreen = true }.At(point.X, point.Y, point.Z));
        kept.Add(Block(200f, 50f));
        var free = Scene.Add(new WorldCanvas().At(point.X, point.Y, point.Z));
        free.Add(Block(200f, 50f));
        Game.Step();
        // The foot is the middle of the lower edge, so a free plate starts 100 left of its point.
        // At 1010 it would end at 1110, and the kept one is moved to 1024 - 200 = 824.
        Assert.Equal((left, bottom), (MathF.Round(kept.ScreenRect.Min.X), MathF.Round(kept.ScreenRect.Min.Y)));
        Assert.Equal((pointX - 100f, pointY), (MathF.Round(free.ScreenRect.Min.X), MathF.Round(free.ScreenRect.Min.Y)));
    }
}
