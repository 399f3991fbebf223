using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Game.Tutorial.Runs;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Player.Debug;

/// <summary>The run of an older tutorial and its way out, which stays over every scene of the world apart until it is left.</summary>
internal static class OlderTutorialRunView
{
    public static Node Build(OlderTutorialRun run)
    {
        var abort = new TextButton("DEBUG_RUN_ABORT", Theme.Red, run.Abort, "Close").Named("AbortRun");
        abort.AnswersEscape = true;
        return new Node("OlderTutorialRun")
        {
            run,
            new Canvas(SortOrders.Transition + 10) { abort.Anchored(Anchor.TopLeft, 24f, -150f) }.Named("RunControls"),
        };
    }
}
