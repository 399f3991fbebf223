/*
 * Checks the tooltips that open when a finger rests on a control. The constructor loads a sheet
 * with one tooltip and builds three layers: the button at the bottom, a blocker that starts
 * inactive, and the tooltip panel on top. The tests then press, move and release through the
 * world's input and step it by chosen times, because the hold and the fades both depend on elapsed
 * time. Press and Release use frames of no length, so only the Frame and Frames calls in a test
 * count towards a hold.
 */
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Tutorial.Tooltips;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class PressAndHoldTests : IDisposable
{
    /// <summary>
    /// Lies inside the button, which covers 120 by 120 units from the bottom left corner.
    /// </summary>
    private static readonly Vector2 OnBuild = new(50f, 50f);

    private readonly TestWorld _game = new();
    private readonly TooltipManager _explainer = new();
    private readonly Button _blocker = new() { Name = "btnBGBlocker", Anchor = Anchor.Fill, Active = false };

    public PressAndHoldTests()
    {
        // The list of tooltips is static, so each test loads its own sheet. The trigger is written
        // in lower case, while the button is named HUD_Build.
        TooltipDataManager.ReloadItemsListFromText(SheetTests.Sheet(5, ["Tooltip_Build", "BUILD_HEADER", "BUILD_DESC", "hud_build"]));
        _explainer.m_tooltipIcons.Add(new TooltipIcon { m_tooltipReference = "Tooltip_Build" });
        // The panel ignores the pointer because it lies on the topmost canvas, where it could
        // otherwise come between the finger and the button.
        var panel = new Widget
        {
            (_explainer.m_imgIcon = new Image()),
            (_explainer.m_txtHeader = new Label()),
            (_explainer.m_txtDescription = new Label()),
            (_explainer.m_txtDebug = new Label()),
        }.Sized(200f, 100f);
        (_explainer.m_tooltipParent, panel.IgnoresPointer) = (panel, true);
        Scene.Add(new Canvas { new Button { Name = "HUD_Build" }.Sized(120f, 120f).Anchored(Anchor.BottomLeft) });
        Scene.Add(new Canvas(sortOrder: 10) { _blocker });
        Scene.Add(new Node("Tooltips") { _explainer, new Canvas(sortOrder: 20) { panel } });
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AHoldOpensItsTooltipAtSixTenthsOfASecondAndNotBefore()
    {
        Press(OnBuild);
        Frame(0.3f);
        // 0.3 + 0.29 = 0.59 s, just short of the 0.6 s at which the tooltip opens.
        Frame(0.29f);
        Assert.False(_explainer.m_isActive);

        Release();
        // The release must clear the timer, or the second hold would start from 0.59 s and open
        // far too early.
        Assert.Equal(0f, _explainer.m_curTapTimer);
        Press(OnBuild);
        Frame(0.3f);
        Frame(0.3f);
        Assert.True(_explainer.m_isActive);
        Assert.Equal(("BUILD_HEADER", "BUILD_DESC", "HUD_Build"), (_explainer.m_txtHeader.Text, _explainer.m_txtDescription.Text, _explainer.m_txtDebug.Text));
        Assert.Equal(0f, _explainer.m_curTapTimer);
    }

    [Fact]
    public void AHoldOverNothingKeepsSearchingUntilTheFingerReachesAControl()
    {
        Press(new Vector2(600f, 400f));
        Frame(0.3f);
        Frame(0.3f);
        Frame(0.2f);
        Assert.False(_explainer.m_isActive);
        // A search that finds nothing does not reset the timer: 0.3 + 0.3 + 0.2 = 0.8 s. The hold
        // time is thus already served when the finger reaches the button.
        Assert.Equal(0.8f, _explainer.m_curTapTimer, 0.001f);

        // The finger slides onto the button while still down: the next frame's search finds it.
        Move(OnBuild);
        Frame(0.02f);
        Assert.True(_explainer.m_isActive);
    }

    [Theory]
    [InlineData(29f, true)]
    [InlineData(30f, false)]
    public void ATooltipStaysUntilTheFingerMovesThirtyPixels(float moved, bool staysOpen)
    {
        Open();
        // The move goes straight up to at most y = 80, still on the button, so it is the distance
        // that closes the tooltip and not leaving the control.
        Move(OnBuild + new Vector2(0f, moved));
        Frame(0.02f);
        Frame(0.02f);
        Assert.Equal(staysOpen, _explainer.m_isActive);
        if (!staysOpen)
        {
            // No new tooltip opens until the finger is lifted, however long it stays down, and the old one stays gone.
            Move(OnBuild);
            // Forty frames of 0.05 s make 2 s, over three times the hold. The variable last
            // carries the opacity of the frame before, so the fade may only go down.
            for (var (frame, last) = (0, 1f); frame < 40; frame++, last = _explainer.m_tooltipParent.Opacity)
            {
                Frame(0.05f);
                Assert.False(_explainer.m_isActive);
                Assert.True(_explainer.m_tooltipParent.Opacity <= last, $"the tooltip came back in frame {frame}");
            }

            Assert.Equal(0f, _explainer.m_tooltipParent.Opacity);

            Release();
            Press(OnBuild);
            Frames(0.6f);
            Assert.True(_explainer.m_isActive);
        }
    }

    [Fact]
    public void AReleaseDuringTheFadeInFadesOutFromTheMirroredOpacity()
    {
        Open();
        Frame(0.025f);
        // A full fade takes 0.5 s: the 0.2 reached by Open plus 0.025 / 0.5 = 0.05 gives 0.25.
        Assert.Equal(0.25f, _explainer.m_tooltipParent.Opacity, 0.001f);

        Release();
        // The opacity jumps from 0.25 to 1 − 0.25 = 0.75, though the release takes no time. From
        // there 0.25 s takes off 0.5.
        Assert.Equal(0.75f, _explainer.m_tooltipParent.Opacity, 0.001f);
        Frame(0.25f);
        Assert.Equal(0.25f, _explainer.m_tooltipParent.Opacity, 0.001f);
        Frame(0.2f);
        Frame(0.2f);
        Assert.Equal(0f, _explainer.m_tooltipParent.Opacity);
        // The opacity stops at 0 while the timer runs on past 1, so the timer must not be used as
        // an opacity without a limit.
        Assert.True(_explainer.m_timer > 1f);
    }

    [Fact]
    public void AFullyShownTooltipFadesOutOverHalfASecond()
    {
        Open();
        Frame(0.3f);
        Frame(0.3f);
        Assert.Equal(1f, _explainer.m_tooltipParent.Opacity);
        Release();
        Frame(0.25f);
        // A finished fade-in is not mirrored, which would give 0 at once; the fade-out starts from
        // 1 and is half done after 0.25 of its 0.5 s.
        Assert.Equal(0.5f, _explainer.m_tooltipParent.Opacity, 0.001f);
    }

    [Fact]
    public void ABlockerOverAControlKeepsItsTooltipAway()
    {
        // The blocker fills a canvas above the button's, so it lies between the pointer and the
        // button for the whole second.
        _blocker.Active = true;
        Press(OnBuild);
        Frames(1f);
        Assert.False(_explainer.m_isActive);
    }

    /// <summary>
    /// The panel's centre moves from the finger towards the middle by 0.35 × 720 = 252. From (100,
    /// 100) the middle is (540, 260) away, a distance of 599.33, so the step is (227.05, 109.32)
    /// and the result (327.05, 209.32).
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 200f, 100f, 327.05f, 209.32f)]
    [InlineData(1270f, 700f, 600f, 300f, 980f, 570f)]
    [InlineData(10f, 10f, 700f, 300f, 350f, 150f)]
    [InlineData(640f, 700f, 1400f, 100f, 640f, 448f)]
    [InlineData(640f, 360f, 200f, 100f, 640f, 360f)]
    public void ThePanelLiesTowardsTheMiddleAndOnTheScreen(float x, float y, float width, float height, float placedX, float placedY)
    {
        // Half the panel's size is then kept inside the screen: 1280 − 300 = 980 and 720 − 150 =
        // 570 in the second case. A panel wider than the screen stays at x = 640, and a finger
        // exactly in the middle, which has no direction to go, leaves the panel there.
        var placed = TooltipManager.Placement(new Vector2(x, y), new Vector2(1280f, 720f), new Vector2(width, height), 0.35f);
        Assert.Equal(placedX, placed.X, 0.05f);
        Assert.Equal(placedY, placed.Y, 0.05f);
    }

    /// <summary>Holds the button until its tooltip opens; the fade-in then takes its first step, to 0.2.</summary>
    private void Open()
    {
        Press(OnBuild);
        Frame(0.3f);
        Frame(0.2f);
        Assert.False(_explainer.m_isActive);
        // The hold reaches 0.6 s in this frame, which also counts for the fade: 0.1 / 0.5 = 0.2.
        Frame(0.1f);
        Assert.True(_explainer.m_isActive);
        Assert.Equal(0.2f, _explainer.m_tooltipParent.Opacity, 0.001f);
    }

    /// <summary>Presses in frames that take no time, so that the hold starts with the next timed frame.</summary>
    private void Press(Vector2 point)
    {
        _game.World.Input.MoveMouse(point);
        _game.World.Input.PressButton();
        // The input takes effect only when a frame runs, so frames of no length are stepped until
        // the press is seen.
        while (!Input.PointerIsDown)
        {
            Frame(0f);
        }
    }

    private void Move(Vector2 point) => _game.World.Input.MoveMouse(point);

    private void Release()
    {
        _game.World.Input.ReleaseButton();
        while (Input.PointerIsDown)
        {
            Frame(0f);
        }
    }

    /// <summary>A frame lasts at most a third of a second, so longer waits take several.</summary>
    private void Frames(float seconds)
    {
        // The last frame takes what is left: 0.6 s becomes 0.25, 0.25 and 0.1.
        for (var left = seconds; left > 0f; left -= 0.25f)
        {
            Frame(MathF.Min(left, 0.25f));
        }
    }

    private void Frame(float seconds)
    {
        _game.World.Step(seconds);
        // Checked after each frame, so an error logged by the game fails the test in the frame
        // that caused it.
        _game.Log.ThrowOnErrors();
    }
}
