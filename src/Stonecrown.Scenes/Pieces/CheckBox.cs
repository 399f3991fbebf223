/*
 * Dresses the base toggle as a 42-unit field and gives it a tick as its Mark.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A box that is ticked or empty.</summary>
public sealed class CheckBox : Toggle
{
    public CheckBox(Action<bool>? onChange = null) : base(onChange)
    {
        (Size, Background) = (new Vector2(42f), Theme.Field);
        // Centred, then shifted by 4, the 44-unit tick overhangs two of the box's sides by 5.
        Add(Mark = new Icon("Tick", 44f).Floating(Engine.Widgets.Layout.Anchor.Centre, 4f, 4f));
    }
}
