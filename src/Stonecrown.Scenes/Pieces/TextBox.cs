/*
 * Dresses a text field in the theme's boxes and a larger body style.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A text field in the game's look.</summary>
public sealed class TextBox : TextField
{
    /// <summary>
    /// A lookup that yields null leaves the placeholder empty instead of null.
    /// </summary>
    public TextBox(string? placeholderKey = null) : base(Theme.Body with { Size = 24f }) =>
        (Background, FocusedBackground, Placeholder.Text) = (Theme.Field, Theme.FocusedField, TextManager.GetText(placeholderKey) ?? "");
}
