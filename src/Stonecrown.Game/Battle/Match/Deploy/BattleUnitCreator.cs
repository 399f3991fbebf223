namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed class BattleUnitCreator : Component, ISingleton
{
    public int ScrollIdx { get; set; }

    public void OnBuild(eBattleUnit type, int upgradeLevel)
    {
        // Not built yet.
    }
}
