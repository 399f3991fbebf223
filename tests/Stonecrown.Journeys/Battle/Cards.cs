using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Battle.Match.Deploy;
using Stonecrown.Game.Battle.Match.Deploy.Hand;
using Stonecrown.Game.Battle.Match.Deploy.Powers;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Journeys;

/// <summary>Plays the battle's cards by pointer, as a player does.</summary>
public static class Cards
{
    public const string Breath = "pfbSpecialAttackListItem";

    public static IReadOnlyList<BattleUnitScrollListItem> Hand => BattleUnitScrollListManager.Instance.m_ScrollItems;

    public static eBattleUnit[] Kinds => [.. Hand.Select(KindOf)];

    public static float Allowance => PVPBattleUnitsManager.Instance.m_PlacementAllowanceBar;

    public static BattleUnitSelector? Ghost => BattleUnitCreator.Instance._selectedBattleUnit;

    public static eBattleUnit KindOf(BattleUnitScrollListItem card) => card.m_BattleUnitScrollItemType.SpawnType;

    public static bool IsReady(BattleUnitScrollListItem card) => card.m_imgGlowEffect.Active && card.Card.Zoom == 1f;

    private static int CostOf(BattleUnitScrollListItem card) => PVPBattleUnitsManager.Instance.CostOf(KindOf(card));

    extension(Playthrough game)
    {
        /// <summary>Waits until cards can be drawn and the hand has slid in.</summary>
        public void WaitForHand() => game.WaitUntil(
            () => PVPGameManager.Current is { m_bPlacementValid: true } match && match.m_GUIGameOverHideLower.Node.LocalPosition.Y == 0f,
            what: "the hand");

        /// <summary>Drags a card, or the breath, over a place on the lane and keeps hold of it.</summary>
        public void HoldCard(Widget card, float x, float z)
        {
            game.Grab(game.Reach(card));
            game.CarryCardTo(x, z);
        }

        /// <summary>Aims a little inside the square, whose corner the pad snaps to.</summary>
        public void CarryCardTo(float x, float z) => game.MoveTo(game.OnScreen(new Vector3(x + 0.5f, 0f, z + 0.5f)), seconds: 0.2f);

        /// <summary>Waits until the slot's card can be paid for, and drops it on the lane.</summary>
        public void PlayCard(int slot, float x, float z = Lane.Middle)
        {
            game.WaitUntil(() => IsReady(Hand[slot]), what: $"the card in slot {slot}");
            game.HoldCard(Hand[slot].Card, x, z);
            game.Release();
        }

        public void PlayCard(eBattleUnit kind, float x, float z = Lane.Middle)
        {
            Assert.Contains(kind, Kinds);
            game.PlayCard(Array.IndexOf(Kinds, kind), x, z);
        }

        public void Breathe(float x, float z = Lane.Middle)
        {
            game.HoldCard(game.Find(Breath), x, z);
            game.Release();
        }

        /// <summary>Picks up whatever has dropped, and plays whichever card can be paid for down the middle.</summary>
        public void FightUntil(Func<bool> done, string what)
        {
            var match = PVPGameManager.Instance;
            while (!done())
            {
                Assert.True(match.m_GameState == PVPGameManager.ePVPGameState.InProgress, $"The battle ended before {what}.");
                game.CollectPickups();
                if (match.m_bPlacementValid && Hand.Where(IsReady).MaxBy(CostOf) is { } card && Allowance >= 6f)
                {
                    game.Grab(card.Card.ScreenCentre);
                    game.CarryCardTo(KindOf(card).IsSpell() ? 70f : 48f, 62f);
                    game.Release();
                }

                game.Step();
            }
        }

        /// <summary>Clicks each pickup that nothing covers, and returns how many there were.</summary>
        public int CollectPickups()
        {
            var collected = 0;
            for (; Scene.All<BattleUnitDrop>().Find(drop => Ui.TopAt(drop.Button.ScreenCentre) == drop.Button) is { } drop; collected++)
            {
                game.ClickAt(drop.Button.ScreenCentre);
            }

            return collected;
        }
    }
}
