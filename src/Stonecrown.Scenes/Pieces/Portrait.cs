namespace Stonecrown.Scenes;

/// <summary>A picture of a building or a figure against a patch of sky.</summary>
public sealed class Portrait : Image
{
    public Portrait(float width, float height, Picture? picture = null) : base(picture) =>
        (Size, Background, Padding) = (new Vector2(width, height), Theme.Portrait, 5f);
}
