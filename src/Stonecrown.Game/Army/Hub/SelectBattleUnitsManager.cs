namespace Stonecrown.Game;

/// <remarks>Not built yet.</remarks>
public sealed partial class SelectBattleUnitsManager : Component, ISingleton
{
    public void ShowDailyDragon() { }
}
