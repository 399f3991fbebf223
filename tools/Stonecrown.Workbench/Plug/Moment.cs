namespace Stonecrown.Workbench.Plug;

/// <summary>What the game was doing when the plug was pulled. One kill can be in two at once, such as a save on the way to a battle.</summary>
internal enum Moment
{
    StartUp,
    Save,
    Battle,
    SceneChange,
    Kingdom,
    Result,
}
