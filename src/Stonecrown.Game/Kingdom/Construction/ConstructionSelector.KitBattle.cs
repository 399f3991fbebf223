namespace Stonecrown.Game.Kingdom.Construction;

/// <remarks>What a site standing on the starter kit's battle map carries. The kingdom's own sites never read it.</remarks>
public sealed partial class ConstructionSelector
{
    /// <summary>1.1 marks a site that the time since its map was saved has finished.</summary>
    public float ProgCounter { get; set; }
}
