namespace Stonecrown.Game;

/// <summary>Shows whichever of the dragon's buttons this battle allows.</summary>
public sealed class PowerUpAction : Component, ISingleton
{
    public Node btnDragonBreath { get; set; } = null!;

    public Node btnDragonPower { get; set; } = null!;

    protected override void OnStart()
    {
        btnDragonBreath.Active = PVEOnBoardingManager.Instance.isDragonBreath;
        btnDragonPower.Active = PVEOnBoardingManager.Instance.isDragonPower;
    }
}
