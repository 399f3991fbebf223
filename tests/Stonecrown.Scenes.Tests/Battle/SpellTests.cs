/*
 * Battle spells, dragon powers and totems are checked here on a live field. Each test puts units
 * on the left or right side of its own Skirmish, lets simulated time pass with Run, RunUntil or
 * the battle's own ticks, then reads health, multipliers, hits or cost reductions. Expected
 * numbers mostly come from the unit table through Skirmish.Row, so a change of balance there moves
 * them too. xUnit builds a new instance for each case, so no field is shared between cases.
 */
using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Battle.Units.Behaviours;
using Stonecrown.Game.Battle.Units.Behaviours.Spells;
using Stonecrown.Game.Battle.Units.Catalogues;
using static Stonecrown.Game.Battle.Units.Catalogues.eBattleUnit;

namespace Stonecrown.Scenes.Tests;

public sealed class SpellTests : IDisposable
{
    private readonly Skirmish _field = new();

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData(DragonPowerSpeedBoost, true)]
    [InlineData(DragonPowerStrengthBoost, true)]
    [InlineData(DragonPowerInvincible, true)]
    [InlineData(DragonPowerFreezeEnemy, false)]
    [InlineData(DragonPowerSlowEnemy, false)]
    public void APowerTouchesOneSideWithinItsCircleForItsTime(eBattleUnit spell, bool isForFriends)
    {
        // A unit counts as touched once its speed or damage multiplier has left 1 or it takes no
        // damage, which covers all five powers with one test.
        static bool IsTouched(BattleUnitBehaviourBase unit) => unit.m_SpeedMultiplier != 1f || unit.m_DamageMultiplier != 1f || unit.m_bNoDamage;

        var (row, side) = (Skirmish.Row(spell), isForFriends ? _field.Left : _field.Right);
        var radius = MathF.Sqrt(row.DragonPowerRadiusSqr[0]);
        // The table holds the radius squared, hence the root above. One target stands 0.1 within
        // the circle and one exactly on its rim, and the rim must count as outside.
        var inside = _field.Target(side, SoldierUnit, 64f + radius - 0.1f);
        var onTheEdge = _field.Target(side, SoldierUnit, 64f - radius);
        var otherSide = _field.Target(isForFriends ? _field.Right : _field.Left, SoldierUnit, 64f);
        _field.Put(_field.Left, spell, 64f);
        _field.Run(2f);
        Assert.Equal((true, false, false), (IsTouched(inside), IsTouched(onTheEdge), IsTouched(otherSide)));
        Assert.Equal(2f * radius, Assert.Single(Scene.All<DragonPowerRadiusController>()).m_RadiusFX.LocalScale.X, 0.01f);

        // Two seconds have already run, so they are added to the time RunUntil reports before
        // comparing with the power's full duration.
        Assert.Equal(row.DragonPowerTime[0], 2f + _field.RunUntil(() => !IsTouched(inside)), 0.2f);
        _field.Run(0.3f);
        Assert.Empty(Scene.All<DragonPowerRadiusController>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PoisonSparesTotemsAndTheInvincibleThoughNoFrameShowsTheirShield(bool isPoisonFirst)
    {
        var (bare, totem) = (_field.Target(_field.Right, SoldierUnit, 58f), _field.Target(_field.Right, IceTotem, 60f, z: 60f));
        var shielded = _field.Target(_field.Right, SoldierUnit, 70f);
        var aegis = _field.Put(_field.Right, DragonPowerInvincible, 72f);
        _field.Battle.FastForward(1);
        // The seed is one below or one above the aegis's m_UnitGUID, and the shielded soldier must
        // keep his full 1000 health in both cases.
        _field.Put(_field.Left, PoisonSpell, 64f).SetRandomSeed(aegis.m_UnitGUID + (isPoisonFirst ? -1 : 1));
        _field.Battle.FastForward(60);
        Assert.Equal((1000f, 1000f), (shielded.m_Health, totem.m_Health));
        // Sixty steps cost the bare soldier exactly two doses from the Person column.
        Assert.Equal(1000f - 2f * Skirmish.Row(PoisonSpell).DamagePersonMachineCastle[BattleUnitData.Person], bare.m_Health, 0.01f);
    }

    [Theory]
    [InlineData(DragonPowerSlowEnemy, false)]
    [InlineData(DragonPowerFreezeEnemy, true)]
    public void OnlyAFreezeStopsABombsFuse(eBattleUnit spell, bool stopsIt)
    {
        var victim = _field.Target(_field.Right, SoldierUnit, 66f);
        _field.Put(_field.Left, ManaBomb, 64f);
        _field.Put(_field.Right, spell, 64f);
        // Under a slow the fuse keeps its plain length; under a freeze the whole freeze time is
        // added to it.
        var fuse = Skirmish.Row(ManaBomb).TimeToDetonate + 1f + (stopsIt ? Skirmish.Row(spell).DragonPowerTime[0] : 0f);
        Assert.Equal(fuse, _field.RunUntil(() => victim.m_Health < 1000f), 0.25f);
        _field.Run(0.2f);
        Assert.Single(_field.Hits);
    }

    [Fact]
    public void ADragonBreathesThreeTimesOnOneMarkBeforeItTurnsToTheNext()
    {
        _field.Put(_field.Left, DragonAttack, 60f);
        _field.Put(_field.Left, DragonAttack, 80f);
        _field.RunUntil(() => !_field.Battle.Units.Any() && _field.Hits.Count > 0);
        // Rounding to the nearest multiple of 4 absorbs scatter: a hit at 61.3 becomes 60. The
        // order of the list shows that the breaths do not alternate.
        Assert.Equal([60, 60, 60, 80, 80, 80], _field.Hits.Select(hit => (int)MathF.Round(hit.Position.X / 4f) * 4));
    }

    [Fact]
    public void EachStandingTotemLowersItsOwnersCosts()
    {
        var first = _field.Put(_field.Left, JungleTotem, 30f);
        _field.Put(_field.Left, JungleTotem, 40f);
        _field.Put(_field.Right, IceTotem, 90f);
        _field.Battle.Tick(2);
        Assert.Equal((2, 0, 0, 1), (_field.Left.reduceAmountUnit, _field.Left.reduceAmountSpell, _field.Right.reduceAmountUnit, _field.Right.reduceAmountSpell));

        // The blow fells one of the two jungle totems, and its share must be given back: 2 becomes
        // 1.
        first.ApplyDamage(1000f);
        _field.Run(2f);
        Assert.Equal(1, _field.Left.reduceAmountUnit);
    }
}
