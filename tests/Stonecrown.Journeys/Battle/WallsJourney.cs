/*
 * Strikes both walls in a sandbox battle and waits up to a second for each to show its stage of
 * damage, which the sandbox's tick updates.
 */
namespace Stonecrown.Journeys;

public sealed class WallsJourney() : Journey("walls", "The battlefield's walls crumble as they lose health.")
{
    public override void Play(Playthrough game)
    {
        game.StartInBase();
        var battle = Sandbox.OnTheBattlefield(game);
        // Leaves 400 of 1000 health, while the next blow is twice what its wall has.
        battle.Left.AddTakeDamageEvent(Sandbox.WallHealth * 0.6f, false);
        battle.Right.AddTakeDamageEvent(Sandbox.WallHealth * 2f, false);
        game.WaitUntil(() => battle.Match.m_LeftWallMeshInfo!.m_WallDamageStates[1].Active, seconds: 1f);
        game.WaitUntil(() => battle.Match.m_RightWallMeshInfo!.m_WallDamageStates[2].Active, seconds: 1f);
        game.Shot("battered-and-fallen");
    }
}
