namespace Stonecrown.Game;

/// <summary>The collect-all button.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class MineResourcesCollectAll : Component, ISingleton
{
    public bool IsShowing => false;

    public void DisableCollection() { }

    public void DelayPopupCheck() { }
}
