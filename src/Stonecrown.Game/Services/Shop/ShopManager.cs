namespace Stonecrown.Game;

/// <summary>The shop.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class ShopManager : Component
{
    public int m_scene { get; set; }

    public void FocusOnItem(int idx) { }
}
