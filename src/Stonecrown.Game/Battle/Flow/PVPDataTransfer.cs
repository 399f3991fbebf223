namespace Stonecrown.Game;

/// <summary>The record that carries the kingdom's side of things into a battle, and the results back.</summary>
public sealed partial class PVPDataTransfer : Component, ISingleton
{
    public bool m_MusicOn { get; set; } = true;

    public bool m_fightAgain { get; set; }
}
