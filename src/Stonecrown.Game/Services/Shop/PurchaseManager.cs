namespace Stonecrown.Game;

/// <summary>The shop's treasure tab.</summary>
/// <remarks>Not built yet.</remarks>
public sealed partial class PurchaseManager : Component, ISingleton
{
    public void ManaResourceCall() { }

    public void SetDayBoost() { }

    public void SetPermanentBoost() { }

    public void SetDayTrophyBoost() { }

    public void SetPermanentTrophyBoost() { }
}
