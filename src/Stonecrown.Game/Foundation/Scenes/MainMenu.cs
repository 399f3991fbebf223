/*
 * Hides the interface and pauses input through the shared Relay when the options open, and undoes
 * this when they close. Opening goes through TryLock and closing through ActivateInterface, which
 * passes over the positions in NotRestored. The pause flag doubles as the lock, so a second
 * opening before it is cleared changes nothing.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Foundation.Scenes;

/// <summary>Clears the HUD away and locks the kingdom while the options are open.</summary>
public sealed partial class MainMenu : Component, ISingleton
{
    /// <summary>Interface elements that come back only when their own screens ask for them.</summary>
    private static readonly int[] NotRestored = [3, 4, 5, 6, 9];

    /// <summary>
    /// The order matters, because NotRestored picks elements by their position here.
    /// </summary>
    public IReadOnlyList<Node> InterfaceElements { get; init; } = [];

    private static Relay _relay => Relay.Instance;

    public void OnActivateOptions() => TryLock();

    public void OnDeactivateOptions()
    {
        _relay.pauseInput = false;
        _relay.DelayInput();
        ActivateInterface(false);
    }

    /// <summary>
    /// Passing true brings the elements back but leaves out the call for the fixed GUI elements.
    /// </summary>
    public void ActivateInterface(bool isConstructionGreenLit)
    {
        foreach (var element in InterfaceElements.Where((_, index) => !NotRestored.Contains(index)))
        {
            element.Active = true;
        }

        if (!isConstructionGreenLit)
        {
            GuiManager.Current?.ShowFixedGuiElements(true);
        }
    }

    public void ExitGame() => World.Current.QuitRequested = true;

    private bool TryLock()
    {
        if (_relay.pauseInput)
        {
            return false;
        }

        _relay.pauseInput = true;
        foreach (var element in InterfaceElements)
        {
            element.Active = false;
        }

        return true;
    }
}
