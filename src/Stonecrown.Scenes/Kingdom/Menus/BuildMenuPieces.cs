/*
 * Builds the widgets that the shop, the decoration panel, the building card and the upgrade panel
 * assemble their screens from. Panels ask for arrays of lines or buttons, put the widgets into
 * their own tree, and hand the same arrays to the game class that fills them. Presses come back
 * through the callbacks as an index, either a tab's place or a button's place in its array. The
 * helper methods keep no state between calls, so two panels never share a cost line or a figure
 * line.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Menus;

/// <summary>What the shop, the decoration panel, the building card and the upgrade panel have in common.</summary>
internal static class BuildMenuPieces
{
    /// <summary>
    /// Both states begin at scale zero. Waiting holds it there for its 0.1 seconds, so an entry
    /// stays invisible until PopIn grows it to full size in 0.25 seconds, overshooting on the way.
    /// </summary>
    private static readonly AnimationGraph PoppingIn = new AnimationGraph()
        .State("PopIn", Clip.Once(0.25f).Scale("", (0f, 0f), (0.25f, 1f, Ease.Overshoot)))
        .State("Waiting", Clip.Once(0.1f).Scale("", (0f, 0f), (0.1f, 0f)));

    /// <summary>
    /// The factory creates one BuildEntry and stores in it the very widgets that it nests below, so
    /// setting a field's text or icon changes what is on screen. Costs and MissingCost must be
    /// filled before BuildButton, because its initialiser places them.
    /// </summary>
    public static Template Entry { get; } = new("BuildEntry", () =>
    {
        var entry = new BuildEntry { PopIn = new Animator(PoppingIn) };
        // Two costs of four figures stand side by side at a size that reads in the smallest window.
        entry.Costs = [.. Enumerable.Range(0, BuildingCosts.MostKeys).Select(_ => new Amount("Stone", style: Theme.Caption).Set(cost => cost.Icon.Size = new Vector2(22f)))];
        entry.MissingCost = new Icon("Stone", 34f) { new Icon("Warning", 20f).Floating(Anchor.BottomRight, 7f, -5f) };
        entry.BuildButton = new Button
        {
            new Row(8f)
            {
                (entry.Picture = new Portrait(96f, 96f) { entry.MissingCost.Floating(Anchor.BottomLeft, -4f, -2f) }),
                new Column(3f)
                {
                    (entry.Name = new Label(Theme.Heading with { Size = 20f }).Growing()),
                    (entry.CostSlots = new Row(3f) { entry.Costs }),
                    (entry.BuildTime = new Label(Theme.Small)),
                    (entry.Count = new Label(Theme.Number)),
                }.Growing(),
            }.Anchored(Anchor.Fill),
        }.Boxed(Theme.Card).Padded(new Insets(10f, 8f, 10f, 12f)).Anchored(Anchor.Fill);
        // The lock and the info button are siblings of the build button rather than its children,
        // and both start hidden.
        entry.Lock = new Column(0f) { new Icon("Lock", 44f), (entry.LockLevel = new Label(Theme.Caption)) }.Sized(width: 112f);
        entry.InfoButton = new IconButton("Info", Theme.Blue, size: 34f);
        return new Stack
        {
            entry,
            entry.PopIn,
            entry.BuildButton,
            entry.Lock.Anchored(Anchor.Left, 8f).Hidden(),
            entry.InfoButton.Anchored(Anchor.BottomRight, -8f, 12f).Hidden(),
        }.Sized(288f, 138f);
    });

    /// <summary>
    /// The order of the tabs is a contract: buildings are 0, decorations 1 and statues 2. Callers
    /// use the number passed to onSelect as an index into their own array of pages, so a tab moved
    /// here must be moved there too.
    /// </summary>
    public static Tabs ShopTabs(Action<int> onSelect) =>
        new(onSelect) { { "HUD_BUILDINGS", "Home" }, { "SHOP_TAB_DECORATIONS", "Decoration" }, { "SHOP_TAB_STATUES", "Crown" } };

    /// <summary>
    /// Appends the workers as tab 3, so a caller that uses this needs a fourth page. It changes the
    /// tabs it is given and returns them for chaining.
    /// </summary>
    public static Tabs WithWorkers(this Tabs tabs)
    {
        tabs.Add("SHOP_TAB_WORKERS", "Builder");
        return tabs;
    }

    public static FigureLine[] FigureLines(int count = 2) => [.. Enumerable.Range(0, count).Select(_ => FigureLine())];

    /// <summary>
    /// Makes as many lines as a building can have cost keys, whatever the present cost. onPressed
    /// receives the line's position, not a resource, so the receiver has to know which cost it put
    /// in that slot.
    /// </summary>
    public static CostLine[] CostLines(Action<int> onPressed) => [.. Enumerable.Range(0, BuildingCosts.MostKeys).Select(i => CostLine(i, onPressed))];

    /// <summary>
    /// The index given to onPressed is the material's place in BuildingPictures.Materials, so
    /// reordering that list changes what each button means to its receiver.
    /// </summary>
    public static Button[] MaterialButtons(float size, Action<int> onPressed) =>
    [
        .. BuildingPictures.Materials.Select((material, i) =>
        {
            // The portrait is both the button's content and its Icon, so code that holds only the
            // button can reach the picture.
            var picture = new Portrait(size, size);
            return new Button(() => onPressed(i)) { picture }.Named("Material" + material).Set(button => button.Icon = picture);
        }),
    ];

    private static FigureLine FigureLine()
    {
        var (icon, caption) = (new Icon("Stone", 34f), new Label(Theme.Body) { Align = Align.Start }.Growing());
        var (current, arrow, next) = (new Label(Theme.Heading), new Icon("ArrowRight", 22f), new Label(Theme.Heading) { Colour = Theme.Good });
        var line = new Row(8f) { icon, caption, current, arrow, next }.Boxed(Theme.Well).Padded(12f, 5f);
        return new FigureLine(line, icon, caption, current, arrow, next);
    }

    /// <summary>
    /// The name carries the index, as in "Cost0" for the first line, which keeps the buttons of one
    /// panel distinct.
    /// </summary>
    private static CostLine CostLine(int index, Action<int> onPressed)
    {
        var (amount, bar) = (new Amount("Stone"), new Bar(Theme.Green, 9f));
        var button = new Button(() => onPressed(index)) { new Column(2f) { amount, bar } }.Boxed(Theme.Plate).Padded(10f, 7f).Named("Cost" + index);
        return new CostLine(button, amount, bar);
    }
}
