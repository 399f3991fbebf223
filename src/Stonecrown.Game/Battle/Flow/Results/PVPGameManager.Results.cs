namespace Stonecrown.Game;

/// <remarks>Not built yet: the end screens and the raid's loot.</remarks>
public sealed partial class PVPGameManager
{
    public AdvertOffer BattleRewardAdvert { get; } = new(eAdvertLocation.Battle_Reward);

    public Node? m_GUIGameOverPanelWin { get; set; }

    public Node? m_GUIGameOverPanelLose { get; set; }

    public Node? m_RaidLeftPlayerUI { get; set; }

    public Node? m_RaidRightPlayerUI { get; set; }

    public ParticleEmitter? m_stoneRaidPfx { get; set; }

    public ParticleEmitter? m_goldRaidPfx { get; set; }

    public void UpdateRaidValues(float currentHealth, float maxHealth)
    {
        // Not built yet.
    }

    public void ShowGUIGameOver(int wonPlayerID, int opponentDragonLevel, int opponentHealth, int opponentMaxHealth, int battleSeconds)
    {
        // Not built yet.
    }
}
