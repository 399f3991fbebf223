namespace Stonecrown.Workbench.Plug;

/// <summary>The moment that a run means to pull the plug at. Where it really fell is read afterwards from what the game left.</summary>
internal enum Aim
{
    StartUp,
    Save,
    Battle,
    SceneChange,
    Kingdom,

    /// <summary>While a battle's result panel is on show, won or lost.</summary>
    Result,
}
