using Stonecrown.Engine.Tree;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>Shows whichever of the dragon's buttons this battle allows.</summary>
public sealed class PowerUpAction : Component, ISingleton
{
    public Node btnDragonBreath { get; set; } = null!;

    public Node btnDragonPower { get; set; } = null!;

    /// <summary>The power that the bar has chosen; the older soldiers' lesson chooses one as the charge begins.</summary>
    public int m_SelectedPowerUp { get; set; }

    /// <summary>The chosen power's bonus to damage, in percent.</summary>
    public float DamageBuffAffect { get; set; }

    /// <summary>The bar's deploy button, which has never done anything: the dragon's buttons deploy themselves.</summary>
    public void OnButtonDeploy()
    {
    }

    protected override void OnStart()
    {
        btnDragonBreath.Active = PVEOnBoardingManager.Instance.isDragonBreath;
        btnDragonPower.Active = PVEOnBoardingManager.Instance.isDragonPower;
    }
}
