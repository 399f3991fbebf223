/*
 * Turns a cannon and spawns shells from its muzzle for as long as fire is set. Dereda sets target
 * and fire from outside, while OnFrame does the turning and the timing. OnCreate needs a "Turret"
 * child with a "Muzzle" child under it.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>A building's cannon: while the director keeps it firing, it turns towards its target and fires a shell every 2 s.</summary>
public sealed class CannonController : Component
{
    private SoundFX? soundFx;
    /// <summary>
    /// Grows only while firing and is kept through a pause: stopped at 1.5 s, the cannon shoots 0.5
    /// s after it resumes.
    /// </summary>
    private float elapsedTime;

    public Template Bullet { get; init; } = null!;

    public Engine.Tree.Node turret { get; private set; } = null!;

    public Engine.Tree.Node bulletSpawnPoint { get; private set; } = null!;

    public Vector3 target { get; set; }

    public bool fire { get; set; }

    public float turretRotSpeed { get; init; } = 0.5f;

    public float shootRate { get; init; } = 2f;

    protected override void OnCreate()
    {
        turret = Node.Child("Turret")!;
        bulletSpawnPoint = turret.Child("Muzzle")!;
        soundFx = Scene.Find("SoundFX")?.Get<SoundFX>();
    }

    protected override void OnFrame()
    {
        if (!fire)
        {
            return;
        }

        Rotate();
        elapsedTime += Time.Delta;
        if (elapsedTime >= shootRate)
        {
            // Starting from 0 drops any overshoot, so a long frame still yields one shell.
            elapsedTime = 0f;
            soundFx?.CannonFire();
            Bullet.Spawn(bulletSpawnPoint.Position, bulletSpawnPoint.Rotation);
        }
    }

    private void Rotate()
    {
        var d = Node.Position - target;
        if (d == Vector3.Zero)
        {
            return;
        }

        // The angle is in degrees and measured from target to cannon: a target straight to the
        // left gives 0 + 10.
        var angle = MathF.Atan2(d.Y, d.X) * 57.29578f + 10f;
        Node.Rotation = Quaternion.Slerp(turret.Rotation, Quaternion.Around(Vector3.UnitZ, angle), Time.Delta * turretRotSpeed);
    }
}
