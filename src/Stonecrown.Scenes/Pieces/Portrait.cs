using Stonecrown.Art.Theme;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A picture of a building or a figure against a patch of sky.</summary>
public sealed class Portrait : Image
{
    public Portrait(float width, float height, Picture? picture = null) : base(picture) =>
        (Size, Background, Padding) = (new Vector2(width, height), Theme.Portrait, 5f);
}
