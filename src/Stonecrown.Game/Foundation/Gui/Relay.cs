using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Gui;

/// <summary>The input lock: keeps a press that was meant for one thing from also selecting something in the kingdom.</summary>
public sealed partial class Relay : Component, ISingleton
{
    private const float DebounceSeconds = 0.2f;

    /// <summary>A building is being placed or the options are open: nothing is selected, finished or autosaved.</summary>
    public bool pauseInput { get; set; }

    /// <summary>A button was pressed a moment ago.</summary>
    public bool delay { get; set; }

    public bool pauseMovement { get; set; }

    public bool deploying { get; set; }

    public int currentTab { get; set; }

    public void DelayInput()
    {
        delay = true;
        StopTimers();
        After(DebounceSeconds, () => delay = false);
    }
}
