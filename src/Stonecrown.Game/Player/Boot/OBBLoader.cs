using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Player.Boot;

/// <summary>The boot scene. A desktop build carries all of its content, so there is nothing to fetch before the title screen.</summary>
public sealed class OBBLoader : Component
{
    private SceneLoad? _title;

    public ProgressBar loadingBar { get; set; } = null!;

    protected override void OnStart() => _title = SceneLoader.LoadInBackground("Intro");

    protected override void OnFrame() => loadingBar.Fraction = _title!.Progress / SceneLoad.ReadyProgress;
}
