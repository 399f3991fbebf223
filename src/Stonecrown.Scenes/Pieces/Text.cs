using Stonecrown.Art.Theme;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A label that shows the text of a key.</summary>
public sealed class Text : Label
{
    public Text(string key, TextStyle? style = null, Align align = Align.Centre) : base(style ?? Theme.Body, TextManager.GetText(key)) =>
        (Name, Align) = (key, align);
}
