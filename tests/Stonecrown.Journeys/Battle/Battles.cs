using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Scenes;
using static Stonecrown.Game.Battle.Match.PVPGameManager;

namespace Stonecrown.Journeys;

/// <summary>Gets a journey into a battle against the CPU, through its phases, and home again.</summary>
public static class Battles
{
    extension(Playthrough game)
    {
        /// <summary>From the kingdom to the start of the opening flight.</summary>
        public PVPGameManager StartBattle(BattleSetup? setup = null)
        {
            game.WaitUntil(() => !TransitionManager.Instance.switchingScenes);
            (setup ?? new BattleSetup()).Store();
            TransitionManager.Instance.StartTransitionToScene(BattleSetup.BattleScene);
            game.WaitUntil(() => Scene.Current.Name == BattleSetup.BattleScene);
            return PVPGameManager.Instance;
        }

        public void WaitForPhase(ePVPGameState phase, float seconds = 30f) =>
            game.WaitUntil(() => PVPGameManager.Instance.m_GameState == phase, seconds, what: $"the phase {phase}");

        /// <summary>Cuts the opening flight and the placement short.</summary>
        public void SkipToFight()
        {
            game.WaitForPhase(ePVPGameState.WaitForPlayers);
            PVPGameManager.Instance.SetOnboardingDelays(0f);
            game.WaitForPhase(ePVPGameState.UnitPlacement);
            PVPGameManager.Instance.m_UnitPlacementTimer = 0f;
            game.WaitForPhase(ePVPGameState.InProgress);
        }

        /// <summary>Does what the end screen's home button does.</summary>
        public void LeaveBattle()
        {
            PVPGameManager.Instance.OnButtonLeaveBattle();
            game.WaitForScene(Playthrough.BaseScene);
        }
    }
}
