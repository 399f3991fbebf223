using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Scenes.Pieces;

/// <summary>
/// A modal window on a canvas of its own: showing it dims and blocks everything beneath. Its widgets go into a column on
/// the parchment, which is as large as they need, up to the screen.
/// </summary>
public sealed class Panel : Canvas
{
    private const float EaseSeconds = 0.24f;

    /// <summary>Room above the window for the purses and their caps, plus the part of the ribbon above the window.</summary>
    private const float TopMargin = 114f;

    private float _eased = 1f;

    /// <param name="titleKey">Null leaves the title to the screen's behaviour.</param>
    /// <param name="onClose">What the close button and Escape do. Null leaves the button out.</param>
    /// <param name="width">Up to 980 fits every window.</param>
    /// <param name="height">Up to 634; a taller window is drawn smaller. Give one when the content changes, so that the window keeps still.</param>
    public Panel(string? titleKey, Action? onClose, float width = 720f, float? height = null) : base(SortOrders.Panel)
    {
        Background = Theme.Backdrop;
        Title = new Label(Theme.Title, TextManager.GetText(titleKey) ?? "")
        {
            Name = "Title",
            Background = Theme.Ribbon,
            Wraps = false,
            Padding = new Insets(36f, 0f, 36f, 5f),
            Height = 62f,
            MinWidth = MathF.Min(320f, width * 0.5f),
            MaxWidth = width - 200f,
        };
        CloseButton = new IconButton("Close", Theme.Red, onClose) { AnswersEscape = true, ClickSound = "Close" };
        Window = new Stack(Theme.Window)
        {
            Name = "Window",
            Width = width,
            Height = height,
            ScalesToFit = true,
            // The ribbon rises above the window: the top margin keeps it clear of the purses, which lie over panels.
            Margin = new Insets(20f, TopMargin, 20f, 20f),
            Padding = new Insets(30f, 58f, 30f, 30f),
            Items = [Body, Title.Floating(Engine.Widgets.Layout.Anchor.Top, y: 24f), .. onClose is null ? [] : new[] { CloseButton.Floating(Engine.Widgets.Layout.Anchor.TopRight, 12f, 14f) }],
        };
        base.Add(Window);
    }

    public Stack Window { get; }

    public Column Body { get; } = new(spacing: 14f) { Name = "Body", Anchor = Engine.Widgets.Layout.Anchor.Fill };

    public Label Title { get; }

    public Button CloseButton { get; }

    /// <summary>The ribbon and the corner buttons, which step back while another window lies over this one.</summary>
    private IEnumerable<Widget> Chrome() => Window.Children.OfType<Widget>().Where(widget => widget != Body);

    /// <summary>Widgets go into the <see cref="Body"/>.</summary>
    public override void Add(Node child)
    {
        if (child is Widget and not Canvas)
        {
            Body.Add(child);
        }
        else
        {
            base.Add(child);
        }
    }

    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        StackedWindows.Changed(this, Chrome);
        _eased = 0f;
        Move(0f);
        StartMoving();
    }

    protected override bool Move(float seconds)
    {
        _eased = MathF.Min(1f, _eased + seconds / EaseSeconds);
        var left = 1f - _eased;

        // It swells a little past its size before it settles.
        Window.Zoom = 1f - 0.1f * left * left * (3.4f * left - 2.4f);
        Window.Opacity = Maths.Saturate(_eased * 3f);
        Tint = Colour.White.WithAlpha(Maths.Smooth(_eased * 1.5f));
        return _eased < 1f;
    }
}
