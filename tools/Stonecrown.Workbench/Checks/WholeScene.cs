using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Workbench.Checks;

internal static class WholeScene
{
    /// <summary>A scene's nodes as its recipe builds them, with the panels that the HUD builds only when asked for built too.</summary>
    public static List<Node> Build(SceneRecipe scene)
    {
        var roots = scene.Build().ToList();
        foreach (var gui in roots.SelectMany(root => root.AllInTree<GuiManager>(includeInactive: true)).ToList())
        {
            gui.BuildAllPanels();
        }

        return roots;
    }
}
