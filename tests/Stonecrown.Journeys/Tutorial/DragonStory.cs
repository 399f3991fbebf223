using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Tutorial.Battle;

using Step = Stonecrown.Game.Tutorial.Battle.PVEOnBoardingManager.eOnBoardingDragon;

namespace Stonecrown.Journeys;

/// <summary>
/// Watches the dragon battle tell its story in order: the CPU's archers fall while its ballista stands, the ballista falls while the
/// player's siege tower stands, and no wall falls before the last lesson.
/// </summary>
public sealed class DragonStory : Component
{
    private bool _archersSeen;

    public bool? BallistaStoodAsArchersFell { get; private set; }

    public bool? TowerStoodAsBallistaFell { get; private set; }

    /// <summary>The script's step when a wall fell.</summary>
    public Step? StepAsAWallFell { get; private set; }

    public bool? PlayerWon { get; private set; }

    /// <summary>What went wrong, or null when the story held.</summary>
    public string? Fault => BallistaStoodAsArchersFell != true ? "the archers outlived the ballista"
        : TowerStoodAsBallistaFell != true ? "the ballista outlived the tower"
        : StepAsAWallFell < Step.WaitForDragonSpellUsed ? $"a wall fell at {StepAsAWallFell}"
        : PlayerWon != true ? "the player lost"
        : null;

    public static DragonStory Watch() => Scene.Add(new Node("DragonStory")).Add(new DragonStory());

    protected override void OnFrame()
    {
        if (PVPGameManager.Current is not { } match || PVEOnBoardingManager.Current is not { } director)
        {
            return;
        }

        int Cpu(eBattleUnitSearchMask kind) => match.GetNumActiveBattleUnits(false, kind);
        _archersSeen |= Cpu(eBattleUnitSearchMask.Archer) > 0;
        if (_archersSeen && BallistaStoodAsArchersFell is null && Cpu(eBattleUnitSearchMask.Archer) == 0)
        {
            BallistaStoodAsArchersFell = Cpu(eBattleUnitSearchMask.Ballista) > 0;
        }

        if (BallistaStoodAsArchersFell == true && TowerStoodAsBallistaFell is null && Cpu(eBattleUnitSearchMask.Ballista) == 0)
        {
            TowerStoodAsBallistaFell = match.GetNumActiveBattleUnits(true, eBattleUnitSearchMask.SiegeTower) > 0;
        }

        if (StepAsAWallFell is null && match.m_GameState == PVPGameManager.ePVPGameState.WaitForUser)
        {
            StepAsAWallFell = director.m_ModeBattleDragon;
            PlayerWon = match.WonPlayerID == match.m_Player0ID;
        }
    }
}
