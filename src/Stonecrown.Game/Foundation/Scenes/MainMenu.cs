namespace Stonecrown.Game;

/// <summary>Clears the HUD away and locks the kingdom while the options are open.</summary>
public sealed class MainMenu : Component, ISingleton
{
    public IReadOnlyList<Node> InterfaceElements { get; init; } = [];

    private static Relay _relay => Relay.Instance;

    public void OnActivateOptions()
    {
        if (!_relay.pauseInput)
        {
            _relay.pauseInput = true;
            ShowInterface(false);
        }
    }

    public void OnDeactivateOptions()
    {
        _relay.pauseInput = false;
        _relay.DelayInput();
        ShowInterface(true);
        GuiManager.Current?.ShowFixedGuiElements(true);
    }

    public void ExitGame() => World.Current.QuitRequested = true;

    private void ShowInterface(bool shown)
    {
        foreach (var element in InterfaceElements)
        {
            element.Active = shown;
        }
    }
}
