using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Tutorial.Runs;
using Stonecrown.Scenes.Tutorial.Battle;
using Stonecrown.Scenes.Tutorial.Cutscenes;

namespace Stonecrown.Scenes.Battle;

internal sealed partial class BattleScene
{
    /// <summary>
    /// The scripted battles' pointers and frames, and the cutscenes that frame them. A developer's run of an older lesson has no
    /// story round it, so its battle is built without them.
    /// </summary>
    private static IEnumerable<Node> Tutorial(PVPGameManager match) =>
    [
        .. BattleTutorialView.Build(match),
        .. OlderTutorialRun.PlaysOlderBattle ? [] : BattleCutsceneView.Build(match),
    ];
}
