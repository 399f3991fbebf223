using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;

namespace Stonecrown.Journeys;

/// <summary>Ends a journey's battle, and takes it through the result panels.</summary>
public static class Results
{
    public const string Victory = "VictoryPanel", Defeat = "DefeatPanel";

    extension(Playthrough game)
    {
        /// <summary>Damages the enemy's wall or the player's own; by default, until it falls.</summary>
        public void StrikeWall(bool own = false, float damage = 100000f)
        {
            PVPGameManager.Instance.GetLocalNetworkPlayer(own)!.AddTakeDamageEvent(damage, true);
            game.Wait(0.2f);
        }

        public void WaitForResult(string panel)
        {
            game.WaitUntil(() => game.Shows(panel), what: panel);
            game.Wait(0.6f);
        }

        public void ReturnHome()
        {
            game.Click("PVP_RETURN_HOME");
            game.WaitForScene(Playthrough.BaseScene);
            game.Wait(1.5f);
        }
    }
}
