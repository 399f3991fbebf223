/*
 * Checks how mouse and keyboard input reaches buttons, lists, sliders, tabs and canvases. Tests
 * queue input through the fixture's helpers, which run frames until the queue is empty, and
 * handlers write what they receive into _heard. Comparing that list checks both which events came
 * and their order. Most widgets are centred in the window, so Middle points at them.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Pointer;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Testing;

namespace Stonecrown.Engine.Tests;

public sealed class PointerTests : WidgetFixture
{
    /// <summary>
    /// Half of the fixture's 1024 by 768 window; tests that rely on it must not resize the window.
    /// </summary>
    private static readonly Vector2 Middle = new(512f, 384f);

    /// <summary>
    /// The test framework makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void HitsComeTopmostFirstWithoutLabelsEmptyParentsOrWhatIsMasked()
    {
        // Shown first, yet expected on top, because sort order counts before the order of showing.
        var overlay = Show(Block(50f, 50f), sortOrder: 5);
        var button = new Button { Block(40f, 40f) };
        var under = Show(new Stack(Solid) { new Stack { button }, new Label(text: "Over it all") });
        var shownLast = Show(Block(50f, 50f));
        Show(new Stack { Block(900f, 900f) }.Sized(100f, 100f).Anchored(Anchor.Left).Set(mask => mask.Clips = true));
        Show(new Stack { Block(50f, 50f) }).IgnoresPointer = true;
        // Unturned, this bar would reach from x = 412 to 812 and cover Middle. Turned upright it
        // is only 20 wide around x = 612, so a hit test that ignored the angle would list it.
        Show(Block(400f, 20f).Anchored(Anchor.Centre, x: 100f)).Angle = 90f;
        Assert.Equal([overlay, shownLast, button, under], Ui.HitsAt(Middle));
        Assert.False(Ui.Covers(new Vector2(900f, 100f)));
    }

    [Fact]
    public void AButtonClicksOnlyWhenPressedAndReleasedOnItWhileInteractable()
    {
        var button = Named("click");
        button.Refused += () => _heard.Add("refused");
        var group = Show(new Stack { button });
        Click(Middle);
        // This drag starts on the button and ends off it, the next one does the reverse, and
        // neither may count as a click.
        Drag(Middle, new Vector2(300f, 0f));
        Drag(Middle + new Vector2(300f, 0f), new Vector2(-300f, 0f));
        // Switching off the group silences the button altogether; only the button's own switch,
        // tried next, raises Refused.
        group.Interactable = false;
        Click(Middle);
        (group.Interactable, button.Interactable) = (true, false);
        Click(Middle);
        Assert.Equal(["click", "refused"], _heard);
    }

    [Fact]
    public void APressTakenAsAHoldLetsGoAtOnceAndItsReleaseNeitherClicksNorRefuses()
    {
        var button = Named("click");
        button.Refused += () => _heard.Add("refused");
        Show(new Stack { button.With(new Listener(_heard)) });
        // The first round would otherwise end in a click and the second in a refusal. The listener
        // hears down and up in the first round only, with up coming from TakeAsHold and not from
        // the release.
        foreach (var interactable in new[] { true, false })
        {
            button.Interactable = interactable;
            Hand.MoveMouse(Middle);
            Hand.PressButton();
            Settle();
            Ui.TakeAsHold();
            Game.Step();
            Hand.ReleaseButton();
            Settle();
        }

        // The button is still switched off here, so this plain click shows that refusals work
        // again once the held press is over.
        Click(Middle);
        Assert.Equal(["down", "up", "refused"], _heard);
    }

    [Fact]
    public void APressOnTheVeryEdgeSurvivesTheButtonsSquash()
    {
        Show(Named("click"));
        // The button reaches 50 from its centre, so the press is half a pixel inside. Resting 0.3
        // seconds gives the squash time to draw that edge away from the pointer before the
        // release.
        Drag(Middle + new Vector2(49.5f, 0f), Vector2.Zero, restSeconds: 0.3f);
        Assert.Equal(["click"], _heard);
    }

    [Fact]
    public void TheClickThatClosesAPanelStillBelongsToTheInterface()
    {
        var button = Show(Named("close"));
        button.Clicked += () => button.Active = false;
        Hand.Click(Middle);
        // Stepping by hand stops in the very frame in which the click hides the button; Settle
        // could run on past it, and PointerWentUp would no longer hold.
        while (button.Active)
        {
            Game.Step();
        }

        Assert.True(Input.PointerWentUp && Ui.OwnsPress);
        Click(Middle);
        Assert.False(Ui.OwnsPress);
    }

    [Fact]
    public void ACardIsDraggedAndDroppedOnWhatLiesUnderIt()
    {
        Show(Block(100f, 100f).Anchored(Anchor.Centre, y: 200f).With(new Listener(_heard)));
        var card = Show(Block(100f, 100f).With(new Listener(_heard)));
        // The card hears down, begin, up and end; the block above hears the drop, which comes
        // before the end. The card lies under the pointer by then, so it must be passed over as
        // its own target.
        Drag(Middle, new Vector2(0f, 200f));
        Assert.Equal(["down", "begin", "up", "drop", "end"], _heard);
        Near.Equal(Middle + new Vector2(0f, 200f), card.ScreenCentre);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndAThrowCarriesOn()
    {
        var list = ListOfButtons();
        // A rest of one second before the release uses up the speed of the drag, so the list stays
        // at the 100 it was moved.
        Drag(Middle, new Vector2(0f, 100f), restSeconds: 1f);
        Game.Run(1f);
        Assert.Equal(100f, list.Scroll, 1f);
        Assert.Empty(_heard);

        // Released without a rest, the list goes from 100 to 200 by the drag and glides on past
        // 300.
        Drag(Middle, new Vector2(0f, 100f));
        Game.Run(2f);
        Assert.InRange(list.Scroll, 300f, list.Range);

        // Pulling down at the very start goes beyond the first item, and the list must have
        // returned to exactly 0 a second later.
        list.Scroll = 0f;
        Drag(Middle, new Vector2(0f, -100f));
        Game.Run(1f);
        Assert.Equal(0f, list.Scroll);
    }

    [Fact]
    public void TheWheelScrollsAListAndNeverPinchesThroughIt()
    {
        var list = ListOfButtons();
        Hand.MoveMouse(Middle);
        Hand.TurnWheel(-100f);
        // Touches are checked in each frame, since a pinch made from the wheel might last only a
        // few of them.
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Step();
            Assert.Empty(Input.Touches);
        }

        Assert.Equal(1f, list.Progress);
        // ScrollTo has to bring the tenth button under the middle of the list for the click there
        // to reach it.
        list.ScrollTo((Widget)list.Children[9]);
        Click(Middle);
        Assert.Equal(["9"], _heard);
    }

    [Fact]
    public void ASliderInAListKeepsItsDragAndSnapsToSteps()
    {
        var slider = new Slider { Size = new Vector2(240f, 40f), Max = 10f, Step = 1f };
        var list = Show(new ScrollList { slider, Block(10f, 900f) }.Sized(300f, 300f));
        // The press at the centre stands for 5 of 10, and 44 pixels of a 240 wide slider add
        // roughly 2, which snaps to 7. The drag is steeper than it is wide, yet the list must not
        // take it over.
        Drag(slider.ScreenCentre, new Vector2(44f, 60f));
        Assert.Equal((7f, 0f), (slider.Value, list.Scroll));
    }

    [Fact]
    public void ExactlyOneTabAndItsPageIsOn()
    {
        Widget[] pages = [new Stack(), new Stack()];
        var tabs = Show(new TabGroup(index => _heard.Add($"{index}")));
        Array.ForEach(pages, page => tabs.AddTab(new Toggle().Sized(80f, 40f), page));
        // The first tab was switched on as it was added, without a call to the callback. Clicking
        // the chosen tab again neither switches it off nor reports it.
        Click(tabs[1].ScreenCentre);
        Click(tabs[1].ScreenCentre);
        Assert.Equal(["1"], _heard);
        Assert.Equal([false, true, false, true], [tabs[0].IsOn, tabs[1].IsOn, pages[0].Active, pages[1].Active]);
    }

    [Fact]
    public void WorldCanvasesFollowTheirPointsWithTheNearerOnTop()
    {
        var camera = Scene.Add(new Node { Tag = Camera.MainTag }).Add(new Camera());
        var near = Scene.Add(new WorldCanvas { Named("near") }.At(0f, 0f, 20f));
        Scene.Add(new WorldCanvas { Named("far") }.At(0f, 0f, 50f));
        Scene.Add(new WorldCanvas { Named("behind") }.At(0f, 0f, -10f));
        // A canvas stands on its projected point, so 20 pixels higher falls inside the 50 high
        // button. Near wins although it was added first, and once it moves away far is reached.
        Click(Middle + new Vector2(0f, 20f));
        near.Position = new Vector3(5f, 2f, 20f);
        Click(Middle + new Vector2(0f, 20f));
        Click(camera.WorldToScreen(near.Position).XY + new Vector2(0f, 20f));
        Assert.Equal(["near", "far", "near"], _heard);
    }

    [Fact]
    public void EscapeClosesPanelsFromTheTopButNotThroughAnOverlay()
    {
        Canvas Panel(string name)
        {
            var panel = new Canvas { Background = Solid };
            panel.Add(Named(name).Set(close => close.AnswersEscape = true).Set(close => close.Clicked += () => panel.Active = false));
            return Scene.Add(panel.Hidden());
        }

        // Assigned from left to right, so popup is switched on last and lies on top, although it
        // was also the first to be added.
        Canvas popup = Panel("popup"), shop = Panel("shop");
        (shop.Active, popup.Active) = (true, true);
        // It fills the window above both panels, so Escape finds neither close button until the
        // overlay is hidden.
        var overlay = Show(new Stack(Solid).Anchored(Anchor.Fill), sortOrder: 9);
        Tap(Key.Escape);
        Assert.Empty(_heard);

        overlay.Active = false;
        Tap(Key.Escape);
        Assert.Equal(["popup"], _heard);
        Tap(Key.Escape);
        Assert.Equal(["popup", "shop"], _heard);
    }

    /// <summary>
    /// Makes a button that writes its name when clicked; its 100 by 50 size is what the offsets in
    /// the tests are reckoned from.
    /// </summary>
    private Button Named(string name) => new Button(() => _heard.Add(name)).Sized(100f, 50f);

    private ScrollList ListOfButtons() => Show(new ScrollList { Enumerable.Range(0, 20).Select(i => Named($"{i}")) }.Sized(200f, 300f));

    /// <summary>
    /// Writes pointer events into the list it shares with the test. Put on both the dragged widget
    /// and the target, it shows the order of events across the two.
    /// </summary>
    private sealed class Listener(List<string> heard) : Component, IPointerHandler, IDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnClick(PointerEvent pointer) => heard.Add("click");

        public void OnDragBegin(PointerEvent pointer) => heard.Add("begin");

        /// <summary>
        /// Moves the widget with the pointer but writes nothing, as the number of moves depends on
        /// the frames a drag takes. It must sit on a Widget, or the cast fails.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => ((Widget)Node).ScreenCentre = pointer.Position;

        public void OnDragEnd(PointerEvent pointer) => heard.Add("end");

        public void OnDrop(PointerEvent pointer) => heard.Add(pointer.Dragged == Node ? "drop on itself" : "drop");
    }
}
