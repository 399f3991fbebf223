namespace Stonecrown.Game.Kingdom.Construction;

public sealed partial class ConstructionSelector
{
    /// <summary>The mark of a fresh site, by which the starter kit's loaders find the one that they have just made.</summary>
    public bool IsSelected { get; set; } = true;
}
