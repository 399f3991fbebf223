namespace Stonecrown.Game;

/// <summary>The tip card: a header, one tip and its icon, which opens with a flourish and closes when the player says so.</summary>
public sealed class ToolTip : Component, ISingleton
{
    /// <summary>The card: shown while a tip is open.</summary>
    public Node m_ToolTip { get; set; } = null!;

    /// <param name="txtHeader">Shown as it is.</param>
    /// <param name="txtTip">A text key.</param>
    /// <param name="idx">The icon.</param>
    public void Setup(string txtHeader, string txtTip, int idx)
    {
    }
}
