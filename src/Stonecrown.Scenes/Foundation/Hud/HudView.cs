/*
 * Puts the whole HUD together under one node and wires it to the GuiManager and StatsDisplay that
 * it is given. Build makes the canvas with its corners, then the lower bars, the read-outs and a
 * place for each panel. Panels and slot parts are found by their interfaces in this assembly, so a
 * new one needs no line here. Small, Alert, Tray and Parts are the helpers that the corners build
 * with.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Player.Debug;

namespace Stonecrown.Scenes.Foundation.Hud;

/// <summary>The kingdom's HUD with its panels: standing top left, purse and menu top right, building bottom left and war bottom right.</summary>
internal sealed partial class HudView(GuiManager gui, StatsDisplay stats)
{
    private const float BigButton = 124f;
    private const float SmallButton = 84f;
    private const float Gap = 12f;
    private const float Edge = 18f;

    /// <summary>
    /// Grows from 0.6 past full size to 1.04, then settles at 1; it is opaque after 0.1 seconds.
    /// </summary>
    private static readonly AnimationGraph Springing = new AnimationGraph().State("Open", Clip.Once(0.24f)
        .Scale("", (0f, 0.6f), (0.15f, 1.04f), (0.24f, 1f))
        .Keyed("", Widget.OpacityChannel, (0f, 0f), (0.1f, 1f)));

    /// <summary>
    /// Swells to 1.22 and back within 0.4 seconds, then rests for the other 1.4 of each round.
    /// </summary>
    private static readonly AnimationGraph Throbbing = AnimationGraph.Of(Clip.Loop(1.8f)
        .Scale("", (0f, 1f), (0.16f, 1.22f), (0.4f, 1f), (1.8f, 1f)));

    /// <summary>
    /// A slot that no part names gives an empty group, not an error, so its row or column just
    /// stays empty.
    /// </summary>
    private readonly ILookup<HudSlot, IHudPart> _parts = Implementations.Of<IHudPart>(typeof(HudView).Assembly).ToLookup(part => part.Slot);

    public Node Build()
    {
        // The corners are built in this order and fill gui's fields as they go. A part for the
        // left slot is thus built before the bottom buttons are made, and one for the bottom slot
        // after all the corners.
        var hud = new Canvas(SortOrders.Hud)
        {
            (gui.TopLeft = TopLeft().Anchored(Anchor.TopLeft).Named("TopLeft")),
            // Under the resource bars, left of the Wheel, Shop and Menu, so that a wide window keeps it in its corner.
            (gui.TopMid = TopMid().Anchored(Anchor.TopRight, x: -(3f * TopButtonWidth + 4f * Gap)).Named("TopMid")),
            (gui.BottomLeft = BottomLeft().Anchored(Anchor.BottomLeft).Named("BottomLeft")),
            (gui.BottomRight = BottomRight().Anchored(Anchor.BottomRight).Named("BottomRight")),
            (gui.TopRight = TopRight().Anchored(Anchor.TopRight).Named("TopRight")),
            new Column { Parts(HudSlot.Bottom) }.Anchored(Anchor.Bottom),
        }.Padded(Edge).Named("Hud");

        gui.m_AudioNotification = Content.Load<Sound>("Notification");
        gui.m_AudioXPBarOpenClose = Content.Load<Sound>("ExperienceBar");
        // UIHideManager and MainMenu get the hud canvas alone, so the lower bars, the read-outs
        // and the panels are not in their lists.
        return new Node("GuiManager")
        {
            gui,
            stats,
            (gui.m_AudioSource = new SoundSource()),
            new UIHideManager { m_ObjectsToHide = { hud } },
            new MainMenu { InterfaceElements = [hud] },
            hud,
            LowerBars(),
            ReadOuts(),
            Implementations.Of<IPanelView>(typeof(HudView).Assembly).Select(PlacePanel).ToList(),
            DebugView.ForDevelopers(gui),
        };
    }

    private static HudButton Small(string icon, string key, BoxStyle colour, Action? onClick) => new(icon, key, colour, onClick, SmallButton);

    private static Widget Alert(string text = "!", BoxStyle? colour = null) => new Badge(text, colour).With(new Animator(Throbbing)).Hidden();

    /// <param name="corner">The corner that it springs from.</param>
    private static Widget Tray(Vector2 corner, Widget buttons) =>
        new Stack(Theme.Plate) { Pivot = corner, Padding = Gap, Items = [buttons] }.With(new Animator(Springing)).Hidden();

    /// <summary>
    /// Builds the widgets anew at each call, so each slot is asked for in one place only.
    /// </summary>
    private List<Widget> Parts(HudSlot slot) => [.. _parts[slot].Select(part => part.Build(gui))];

    /// <summary>A place among the HUD's children, which keeps the panels' order of drawing however late each is built.</summary>
    private Node PlacePanel(IPanelView panel)
    {
        var place = new Node($"{panel.Panel}Place");
        // Only the empty place exists so far. The panel's Build goes along as a function, which
        // leaves the moment of building to gui.
        gui.AddPanel(panel.Panel, place, () => panel.Build(gui), panel.IsModal);
        return place;
    }

    private Widget LowerBars() => new Canvas(SortOrders.OverPanels)
    {
        (gui.LowerCommodityBar = new Row { Parts(HudSlot.LowerBar) }.Anchored(Anchor.Bottom).Hidden()),
        (gui.LowerCommodityBarMight = new Row { Parts(HudSlot.MightBar) }.Anchored(Anchor.Bottom).Hidden()),
    }.Padded(2f).Named("LowerBars");

    private Widget ReadOuts()
    {
        // The preference is read here, while the HUD is built, and decides whether this label
        // starts active; the debug text follows the same one.
        var frameRate = new Label(Theme.Caption) { Name = "FrameRate", Active = Preferences.GetInt("EnableFPSDisplay") > 0 };
        gui.FrameRateDisplay = frameRate.With(new FPSDisplay { _active = true, _fpstext = frameRate });
        // Tags are not read, so that debug text holding such characters appears as it was written.
        gui.DebugText = new Label(Theme.Caption) { ReadsTags = false, Active = Preferences.GetInt("EnableFPSDisplay") > 0 };
        return new Canvas(SortOrders.Alert) { new Column(align: Align.Start) { frameRate, gui.DebugText }.Anchored(Anchor.Left) }.Padded(Edge);
    }
}
