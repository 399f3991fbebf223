using Stonecrown.Engine.Tree;
using Stonecrown.Game.Tutorial.Director;
using Stonecrown.Scenes.Tutorial.Cutscenes;
using Stonecrown.Scenes.Tutorial.Director;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Kingdom;

internal sealed partial class BaseScene
{
    /// <summary>The director of the tutorial with its overlay, the cutscenes and the tips; each view hands its references to the director.</summary>
    private static IEnumerable<Node> Tutorial()
    {
        var director = new OnBoardingManager();
        return [.. DirectorView.Build(director), .. BaseCutsceneView.Build(director), .. IslandCutsceneView.Build(director), .. TipViews.Build(director), .. OlderDirectorView.Build(director)];
    }
}
