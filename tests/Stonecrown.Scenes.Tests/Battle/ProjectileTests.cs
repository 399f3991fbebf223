/*
 * Fires single projectiles in a Skirmish battle and follows them through flight, hit, expiry,
 * reuse and network transfer. Fire launches them straight from the left player, without an archer
 * or mage, except in the test of an archer's own aim. Spent projectiles go back to a pool, so
 * tests look at their state or whether their node is active, not at whether they still exist.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Battle.Units.Projectiles;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Journeys;
using static Stonecrown.Game.Battle.Units.Catalogues.eBattleUnit;

namespace Stonecrown.Scenes.Tests;

public sealed class ProjectileTests : IDisposable
{
    private readonly Skirmish _field = new();

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData("Arrow", eProjectileType.Arrow, 100f, true)]
    [InlineData("Arrow", eProjectileType.Arrow, 28f, false)]
    [InlineData("MageBullet", eProjectileType.MageBullet, 100f, true)]
    [InlineData("MageBullet", eProjectileType.MageBullet, 28f, false)]
    public void AShotThatLeavesTheLaneHurtsOnlyTheEnemysWall(string template, eProjectileType type, float x, bool hurts)
    {
        // The shot heads for the nearer end of the lane at 20 units a second: from 100 towards the
        // enemy's wall, from 28 towards the shooter's own.
        var shot = Fire(template, type, x, new Vector3(x > Lane.Middle ? 20f : -20f, 2f, 0f));
        _field.Run(1f);
        Assert.Equal(eBulletState.WaitForDestroy, shot.m_State);
        // The left wall must keep its exact starting health in every case, including the two where
        // the shot flies into it.
        Assert.Equal((Sandbox.WallHealth, hurts), (_field.Left.currentHealth, _field.Right.currentHealth < Sandbox.WallHealth));
    }

    [Fact]
    public void ABoltPassesWhoeverIsTooCloseFizzlesOutAndIsUsedAgain()
    {
        _field.Target(_field.Right, SoldierUnit, 61f);
        // The bolt starts 0.8 units short of the soldier, too close to hit, and then flies until
        // its 3.5 seconds are up.
        var bolt = Fire("MageBullet", eProjectileType.MageBullet, 60.2f, new Vector3(5f, 0f, 0f));
        Assert.Equal(3.5f, _field.RunUntil(() => bolt.m_State != eBulletState.Active), 0.05f);
        _field.Run(2.2f);
        Assert.Empty(_field.Hits);

        // Getting the same object back proves the reuse. From 56 the soldier is five units away,
        // about one second of flight, and this time he is hit, so nothing of the first flight
        // lingers.
        Assert.Same(bolt, Fire("MageBullet", eProjectileType.MageBullet, 56f, new Vector3(5f, 0f, 0f)));
        _field.RunUntil(() => _field.Hits.Count == 1, seconds: 2f);
    }

    [Fact]
    public void AnArrowAimedAtTheArchersOwnFeetStillLands()
    {
        var sheet = BuiltInText.Find("XML/BattleUnits")!;
        BattleUnitDataManager.ReloadItemsListFromText(sheet.Replace(">1,100(newline)", ">0,100(newline)"));
        // Replace does nothing when the text isn't found, so this makes sure that the edited
        // accuracy really reached the archer's row.
        Assert.Equal(0f, Skirmish.Row(ArcherUnit).AttackAccuracy[0]);
        // Both archers stand on the same spot, so the distance to the target is zero and the
        // unscattered shot has no direction of its own.
        _field.Put(_field.Left, ArcherUnit, 60f);
        _field.Target(_field.Right, ArcherUnit, 60f);
        _field.RunUntil(() => _field.Hits.Count > 0, seconds: 6f);
    }

    [Fact]
    public void AFlightTravelsInTwelveBytesEverySecondTime()
    {
        var arrow = (LaneBullet)Fire("Arrow", eProjectileType.Arrow, 60f, new Vector3(1.99f, -3f, 0f));
        var twin = Content.Load<Template>(BattleUnitManager.Folder + "Arrow").Spawn().Require<LaneBullet>();
        WireStream[] sent = [new(), new(), new()];
        // The same arrow is written three times with no step in between. The first and third
        // streams carry the flight and exceed 12 bytes, while the second leaves it out, so the
        // twin has to read the first.
        Array.ForEach(sent, arrow.Observe);
        twin.Observe(new WireStream(sent[0].Written, null!));
        Assert.Equal([true, false, true], sent.Select(stream => stream.Written.Length > 12));
        // Speed is rounded on its way: 1.99 arrives as 1.984375, which is 127/64, while -3
        // survives exactly. The rotation is rounded too, hence the two degrees allowed below.
        Assert.Equal((arrow.m_PlayerID, new Vector3(1.984375f, -3f, 0f)), (twin.m_PlayerID, twin.Node.Require<Body>().Velocity));
        Assert.InRange(Quaternion.Angle(arrow.Node.Rotation, twin.Node.Rotation), 0f, 2f);
    }

    [Fact]
    public void NothingIsStillFlyingOnceTheBattleIsGone()
    {
        // Fired straight up, the arrow is still in the air when the battle is destroyed.
        var arrow = Fire("Arrow", eProjectileType.Arrow, 60f, new Vector3(0f, 20f, 0f));
        _field.Battle.Node.DestroyNow();
        _field.Battle.Match.Node.DestroyNow();
        _field.World.Step();
        Assert.False(arrow.Node.Active);
    }

    /// <summary>
    /// Uses the mage's row for every template, so damage and reach are a mage's even for an arrow.
    /// Assert.Single demands that one bullet is found, so a second call works only if the first
    /// bullet is used again.
    /// </summary>
    private Bullet Fire(string template, eProjectileType type, float x, Vector3 direction)
    {
        var prefab = BattleUnitManager.Instance.GetProjectilePrefab(template);
        _field.Left.SpawnProjectileFromServer(prefab, new Vector3(x, 3f, Lane.Middle), direction, Vector3.Zero, type, Skirmish.Row(MageUnit), 0, 1f);
        return Assert.Single(Scene.All<Bullet>());
    }
}
