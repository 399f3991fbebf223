using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>A stand of the lair, and the place from which the camera looks at it.</summary>
/// <param name="createModel">Makes a dragon from its skin, its level, and whether it is breaking out of its egg.</param>
public sealed class DragonPreviewLocation(Node nest, Node location, Func<int, int, bool, Node> createModel)
{
    private Node? _model;

    public Node m_location => location;

    public Node Nest => nest;

    public void UpdateSkins(int skinIdx, int currentLevel, bool hatching)
    {
        _model?.Hidden().Destroy();
        nest.Add(_model = createModel(skinIdx, currentLevel, hatching));
    }
}
