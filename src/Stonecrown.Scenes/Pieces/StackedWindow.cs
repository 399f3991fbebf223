using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;

namespace Stonecrown.Scenes.Pieces;

/// <summary>Lets a window that is not a <see cref="Panel"/> step back, and make others step back, as panels do.</summary>
internal sealed class StackedWindow(Func<IEnumerable<Widget>> chrome) : Component
{
    protected override void OnEnable() => StackedWindows.Changed((Canvas)Node, chrome);

    protected override void OnDisable() => StackedWindows.Changed((Canvas)Node, chrome);
}
