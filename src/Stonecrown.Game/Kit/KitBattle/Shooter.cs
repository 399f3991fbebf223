using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Kit.Pathfinding;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>A unit's weapon: while the unit attacks, it fires its squad's shot at the squad's target.</summary>
public sealed class Shooter : Component
{
    private Dereda? dereda;
    private FighterController? fighterController;
    private SoundFX? soundFx;

    /// <summary>The shot of each squad, so that each squad's fire has its own colour.</summary>
    public Template[] projectile { get; init; } = [];

    /// <summary>The squad, taken before the first frame, once the deployment has given the unit its squad.</summary>
    public int assignedToGroup { get; private set; } = -1;

    public float fireRate { get; init; } = 1f;

    public int projectileZ { get; init; } = -11;

    public bool shoot { get; set; }

    private float fireCounter;

    protected override void OnStart()
    {
        dereda = Scene.Find("Dereda")?.Get<Dereda>();
        soundFx = Scene.Find("SoundFX")?.Get<SoundFX>();
        fighterController = Node.Get<FighterController>();
        assignedToGroup = fighterController?.assignedToGroup ?? -1;
    }

    protected override void OnPhysicsStep()
    {
        var squad = fighterController?.assignedToGroup ?? -1;
        if (!shoot || dereda is null || squad is < 0 or >= Dereda.unitGroupsNo || dereda.pauseAttack[squad])
        {
            return;
        }

        fireCounter += Time.Delta;
        if (fireCounter > fireRate && assignedToGroup >= 0 && assignedToGroup < projectile.Length)
        {
            soundFx?.SoldierFire();
            var at = Node.Position;
            projectile[assignedToGroup].Spawn(new Vector3(at.X, at.Y, projectileZ), Quaternion.Identity);
            fireCounter = 0f;
        }
    }
}
