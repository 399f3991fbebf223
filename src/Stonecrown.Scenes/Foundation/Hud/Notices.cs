/*
 * Builds the canvases for two kinds of short message and wires each to the component that drives
 * it. The toast is a ribbon that an animator slides in and out, while ToastPlace moves the widget
 * around it. The status line is a plate with a label, both handed to a Messenger. Both start
 * hidden.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation.Hud;

/// <summary>The two ways in which the kingdom speaks up: the toast and the status line. Neither takes the pointer.</summary>
internal static class Notices
{
    private const float Drop = 300f;

    /// <summary>
    /// The ribbon appears at once 300 units above its resting place, dips 12 below it at 0.2
    /// seconds and settles at IntroSeconds, which must therefore be later than 0.2. On the way out
    /// it is hidden only at 0.34 seconds, when the move has ended at 0.3. The tracks refer to the
    /// ribbon by its name.
    /// </summary>
    private static readonly AnimationGraph Sliding = new AnimationGraph()
        .State("Away", Clip.Rest)
        .State("PanelIntro", Clip.Once(PanelMessage.IntroSeconds)
            .Move("Ribbon", (0f, 0, Drop, 0), (0.2f, 0, -12, 0), (PanelMessage.IntroSeconds, 0, 0, 0))
            .Keyed("Ribbon", Channel.Shown, (0f, 1f)))
        .State("PanelOutro", Clip.Once(PanelMessage.OutroSeconds)
            .Move("Ribbon", (0f, 0, 0, 0), (0.3f, 0, Drop, 0))
            .Keyed("Ribbon", Channel.Shown, (0.3f, 1f), (0.34f, 0f)));

    public static Node Toast()
    {
        var toast = new PanelMessage();
        var ribbon = new Stack(Theme.Gold with { Shape = BoxShape.Ribbon, Radius = 8f })
        {
            (toast.m_pfxSparkles = new Sparks(Theme.Sparkles)),
            (toast.m_txtMessage = new Label(Theme.Outlined(26f)) { MaxWidth = 900f, ReadsTags = false }),
        }.Padded(new Insets(44f, 12f, 44f, 17f)).Named("Ribbon").Hidden();
        // The position has a widget of its own: ToastPlace writes this one's offset while the
        // animation moves the ribbon inside it, so neither overwrites the other.
        var place = new Widget { ribbon }.Anchored(Anchor.Top, y: ToastPlace.OverKingdom).Named("ToastPlace");
        return new Canvas(SortOrders.Toast)
        {
            toast,
            (toast.m_animMessage = new Animator(Sliding)),
            new ToastPlace { Place = place },
            place,
        }.Set(canvas => canvas.IgnoresPointer = true).Named("Toast");
    }

    public static Node StatusLine()
    {
        var messenger = new Messenger { TxtMessages = new Label(Theme.Outlined(20f)) { MaxWidth = 560f } };
        // Hangs 56 units lower than the toast's place over the kingdom, at -236 against -180.
        messenger.ImgMessagesBg = new Stack(Theme.Plate) { messenger.TxtMessages }.Padded(22f, 10f).Anchored(Anchor.Top, y: -236f).Hidden();
        return new Canvas(SortOrders.Toast) { messenger, messenger.ImgMessagesBg }.Set(canvas => canvas.IgnoresPointer = true).Named("StatusMsg");
    }
}
