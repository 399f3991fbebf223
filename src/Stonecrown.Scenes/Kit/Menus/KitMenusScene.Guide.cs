using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kit.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kit.Menus;

internal sealed partial class KitMenusScene
{
    private static readonly AnimationGraph Bobbing = Motion.Bob(12f, 0.9f);

    /// <summary>
    /// The guide: a mage who types tips, and an arrow and a ring over each thing that it explains. The arrows stand in copies of
    /// the main row and of the purchase corner, so that they fall on their buttons at any screen size. It takes no touches.
    /// </summary>
    private static Canvas Guide(KitScreen screen)
    {
        var guide = new GhostHelper { LbExplain = new Label(Theme.Body) { Align = Align.Start, ReadsTags = false } };
        // The purchase corner is at the top of the screen, so its arrow points up at it from below.
        var marks = Enumerable.Range(0, GhostHelper.Items).Select(item => Mark(pointsUp: item == 1)).ToList();
        guide.ArrowsMain.AddRange(marks.Select(mark => mark.Arrow));
        guide.ButtonsMain.AddRange(marks.Select(mark => mark.Ring));
        Widget Slot(int item, float size) => new Stack { marks[item].Ring, marks[item].Arrow }.Sized(size, size);
        return new Canvas(SortOrders.Hud + 1)
        {
            guide,
            new Row(spacing: 4f)
            {
                new Portrait(120f, 120f, Content.Load<Picture>("Speakers/IntroMage")),
                (guide.TipBox = new Bubble(BoxShape.TailLeft) { guide.LbExplain }.Set(bubble => bubble.MaxWidth = 660f).Hidden()),
            }.Anchored(Anchor.Left, y: -20f).Named("Mage"),
            Slot(1, MainButtonSize * 0.5f).Anchored(Anchor.TopRight),
            MainRow([Slot(0, MainButtonSize), Slot(2, MainButtonSize), Slot(3, MainButtonSize), Slot(4, MainButtonSize), Slot(5, MainButtonSize)]),
        }.Padded(EdgeGap).Set(canvas => canvas.IgnoresPointer = true).Named("GhostHelper").Hidden();
    }

    private static (Widget Arrow, Widget Ring) Mark(bool pointsUp)
    {
        var arrow = new Icon(pointsUp ? "ArrowUp" : "ArrowDown", 60f).With(new Animator(Bobbing));
        var ring = new Stack(Theme.Highlight) { IgnoresPointer = true }.Set(box => box.Margin = new Insets(-10f, -10f, -10f, -10f)).Anchored(Anchor.Fill);
        var holder = new Stack { arrow };
        return ((pointsUp ? holder.Floating(Anchor.Bottom, y: -64f) : holder.Floating(Anchor.Top, y: 64f)).Hidden(), ring.Hidden());
    }
}
