using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;

namespace Stonecrown.Engine.Widgets;

/// <summary>Settings for use inside a view's initialiser, where C# allows children or properties but not both.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget) where T : Widget
    {
        public T Sized(float? width = null, float? height = null)
        {
            (widget.Width, widget.Height) = (width ?? widget.Width, height ?? widget.Height);
            return widget;
        }

        /// <summary>Anchors the widget, then shifts it right by <paramref name="x"/> and up by <paramref name="y"/>.</summary>
        public T Anchored(Anchor anchor, float x = 0f, float y = 0f)
        {
            (widget.Anchor, widget.Offset) = (anchor, new Vector2(x, y));
            return widget;
        }

        /// <inheritdoc cref="Widget.Floats"/>
        public T Floating(Anchor anchor, float x = 0f, float y = 0f)
        {
            widget.Floats = true;
            return widget.Anchored(anchor, x, y);
        }

        /// <inheritdoc cref="Widget.Grow"/>
        public T Growing(float share = 1f)
        {
            widget.Grow = share;
            return widget;
        }

        public T Padded(Insets padding)
        {
            widget.Padding = padding;
            return widget;
        }

        public T Padded(float horizontal, float vertical) => widget.Padded(new Insets(horizontal, vertical));

        public T Boxed(BoxStyle background)
        {
            widget.Background = background;
            return widget;
        }

        /// <summary>Any other setting: <c>.Set(row => row.Opacity = 0.5f)</c>.</summary>
        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }
    }
}
