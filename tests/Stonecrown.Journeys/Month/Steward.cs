/*
 * Decides from live game state (Stats, the quest sheets, the buildings in the scene) what the
 * kingdom can do next, then does it mostly by clicking named widgets and waiting on the game's
 * clock. The chores that return a string describe the one thing they did, and null means that
 * nothing was done, so MonthJourney can chain them with ?? and stop at the first that succeeds.
 * Shared helpers below judge room, price and level, select a building by tapping it, and clear
 * away panels and selections that a chore leaves behind. NextAffordableStep and HasWorkOn only
 * look and never click. No progress is stored here between calls.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Units;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Islands;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Progression.Quests.Sheet;

namespace Stonecrown.Journeys;

/// <summary>
/// The kingdom's chores as a careful player does them, through the panels: gather the mines, take the quests' pay, keep the
/// builders and the army busy with whatever the purse allows on whichever island has room, and send an expedition whenever the
/// kingdom may hold another island.
/// </summary>
public static class Steward
{
    /// <summary>
    /// The order is the priority: BuildSomething, after the quests' wishes, and NextAffordableStep
    /// take the first type that qualifies, so storages come before the mines that fill them. A type
    /// added here must also pass HasRoomFor's limit on the enum's value before it can be bought.
    /// </summary>
    private static readonly eBuilding[] Economy =
    [
        eBuilding.StoneStorage, eBuilding.GoldStorage, eBuilding.StoneMine, eBuilding.GoldMine, eBuilding.BuildersHome, eBuilding.DwarvesHome,
        eBuilding.SoldiersTraining, eBuilding.MagesGuild, eBuilding.ManaMine, eBuilding.ManaStorage,
    ];

    /// <summary>
    /// TrainWorkers tries these in order, so free places for builders are filled first. The
    /// worker's enum name is also part of the widget name that it clicks ("Train" + worker).
    /// </summary>
    private static readonly (eBuilding Home, eCharacter Worker)[] Homes =
        [(eBuilding.BuildersHome, eCharacter.Builders), (eBuilding.DwarvesHome, eCharacter.Dwarves), (eBuilding.MagesGuild, eCharacter.Mages)];

    /// <summary>
    /// Fetched anew at each use, so nothing here holds on to an instance across a restart of the
    /// game.
    /// </summary>
    private static Stats Player => Stats.Instance;

    /// <summary>
    /// Drill and RaiseAUnit call this screen's own handlers to open a unit's panel. The screen must
    /// exist by then, since the null check is waived.
    /// </summary>
    private static AvailableUnitsManager Units => GuiManager.Instance.ScreenOf<AvailableUnitsManager>(GuiManager.ePanel.AVAILABLEUNITS)!;

    extension(Playthrough game)
    {
        /// <summary>Clicks away what greets a player who comes back: the login reward, a new level, an island's arrival.</summary>
        public void GreetTheDay()
        {
            // Each round deals with one greeting, because closing one may uncover another. The
            // method returns only from a round that finds nothing, and twenty rounds without such
            // a moment fail the test.
            for (var tries = 0; tries < 20; tries++)
            {
                // The pause comes before the look, so a panel that is still on its way in isn't
                // missed and the kingdom taken for free.
                game.Wait(1f);
                // The named greetings are tested before the general panel check, because that last
                // branch presses Escape, which would dismiss a reward instead of collecting it.
                if (game.Shows("IslandCutscene"))
                {
                    // Either the speech begins or the cutscene ends without one; in the second
                    // case the loop below finds no button and is passed over.
                    game.WaitUntil(() => game.Shows("IslandSpeech") || !game.Shows("IslandCutscene"), seconds: 20f);
                    // A speech may have several pages. The wait after each click gives the next
                    // page time to show its button before the loop looks again.
                    while (game.Shows("IslandContinue"))
                    {
                        game.Click("IslandContinue");
                        game.Wait(1.2f);
                    }

                    game.WaitUntil(() => !game.Shows("IslandCutscene"), seconds: 10f);
                }
                else if (game.Shows("DailyRewardsPanel"))
                {
                    game.Click("DAILY_COLLECT");
                }
                else if (game.Shows("LevelUpPanel"))
                {
                    game.Click("CollectLevelUp");
                    game.WaitUntil(() => !game.Shows("LevelUpPanel"));
                }
                else if (GuiManager.Instance.IsPanelActive())
                {
                    game.Press(Key.Escape);
                }
                else
                {
                    return;
                }
            }

            // The texts on the screen go into the message, since they are the best clue to which
            // panel kept coming back.
            Assert.Fail("Something never lets the player into the kingdom: " + string.Join(" | ", game.Texts()));
        }

        /// <summary>Taps every mine's bubble, and the collect-all button when mines afar have something.</summary>
        public void Gather()
        {
            // A tap on one mine's bubble gathers every mine of its kind on the island.
            foreach (var kind in new[] { eBuilding.StoneMine, eBuilding.GoldMine, eBuilding.ManaMine })
            {
                // Looks only at mines on the island in view, as the bubble has to be tapped on the
                // screen. A kind with no bubble showing is skipped.
                if (MineResourcesManager.Instance.allMines.FirstOrDefault(mine => mine.curBuilding.BuildingType == kind && mine.ShowsCollectBubble && mine.curBuilding.IslandIndex == Player.CurrentIslandId) is { } mine)
                {
                    CameraHub.Instance.CentreOnBuilding(mine.Node.Position);
                    game.Wait(1.5f);
                    // Checked again because a second and a half has passed while the camera moved,
                    // and the bubble may be gone.
                    if (mine.ShowsCollectBubble)
                    {
                        game.Click(mine.CollectBubble);
                        game.Wait(2.5f);
                    }
                }
            }

            // A cleared tree or ruin leaves its stone to be picked up.
            foreach (var site in Scene.All<ConstructionSelector>().Where(site => site.bWaitingToCollectHarvestableResource && !site.BattleMap).ToList())
            {
                // The loop runs over a copy of the list, so sites that leave the scene as they are
                // collected don't disturb it.
                CameraHub.Instance.CentreOnBuilding(site.Node.Position);
                game.Wait(1.5f);
                // The site may have gone during the wait, hence the check that it is alive before
                // its node is touched. A bubble under the interface is left for a later call,
                // because the click would land on whatever covers it.
                if (site.Alive() is not null && site.Node.Descendant("CollectHarvest") is Widget { ActiveInScene: true, CanInteract: true } bubble && !Ui.Covers(bubble.ScreenCentre))
                {
                    game.Click(bubble);
                    game.Wait(1.5f);
                }
            }

            if (Tappable(game, "HUD_COLLECT_ALL"))
            {
                game.Click("HUD_COLLECT_ALL");
                game.Wait(3.5f);
            }
        }

        /// <summary>Takes the pay of every finished quest in the quest panel, which then hands out the next ones. Returns every quest it saw.</summary>
        public IEnumerable<string> CollectQuests()
        {
            List<string> seen = [];
            game.Click("HUD_QUESTS");
            game.Wait(1f);
            for (var rounds = 0; rounds < 12; rounds++)
            {
                // The list is read again each round, since taking one quest's pay changes it. A
                // quest counts only when it is ready and its collect button shows. Twelve rounds
                // bound the loop, and anything left waits for the next call.
                if (QuestManager.GetActiveQuestList().FirstOrDefault(quest => quest.IsReady && game.Shows(quest.ID + "/QUEST_COLLECT")) is not { } ready)
                {
                    break;
                }

                seen.Add(ready.ID);
                game.Click(ready.ID + "/QUEST_COLLECT");
                game.Wait(1f);
            }

            // Quests still active, including those just handed out, are added to the ones paid
            // above. MonthJourney later checks every ID returned here, so a quest left out would
            // escape that check.
            seen.AddRange(QuestManager.GetActiveQuestList().Select(quest => quest.ID));
            game.Press(Key.Escape);
            game.Wait(0.5f);
            return seen;
        }

        /// <summary>Keeps the builders at work: first what a quest asks for, then whatever the kingdom can pay for now.</summary>
        public string? BuildSomething()
        {
            // Building and upgrading both need an idle builder. Returning null lets the caller go
            // on to chores that need none.
            if (Player.CurCharacterCount[(int)eCharacter.Builders] < 1)
            {
                return null;
            }

            // OfType drops quests that have no row in the sheet. The test for eBuilding applies to
            // both categories and must come before Target, because an upgrade task can also name a
            // battle unit.
            var wanted = QuestManager.GetActiveQuestList().Select(quest => QuestDataManager.GetQuestData(quest.ID)).OfType<QuestData>()
                .Where(row => row.GoalConditionCategory is eQuestTaskType.BUILD_TASK or eQuestTaskType.UPGRADE_TASK && row.GoalConditionID is eBuilding)
                .Select(row => row.Target<eBuilding>());
            // Distinct keeps the first occurrence, so a quest only moves a type forward. If one
            // asks for a GoldMine, the order is GoldMine, StoneStorage, GoldStorage, StoneMine and
            // so on.
            foreach (var type in wanted.Concat(Economy).Distinct())
            {
                // Raising a standing building is preferred to buying another of its kind. When the
                // upgrade can't be carried through on the screen, the loop goes on to the next
                // type without trying to buy this one.
                if (Upgradable(type) is { } building)
                {
                    if (!Select(game, building) || !Tappable(game, "BAR_UPGRADE"))
                    {
                        // Select may have succeeded with only the upgrade button out of reach, so
                        // the selection has to be dropped before the next type is tried.
                        LetGo(game);
                        continue;
                    }

                    game.Click("BAR_UPGRADE");
                    if (!Tappable(game, "StartUpgrade"))
                    {
                        // The purse was checked beforehand, but the panel has the last word.
                        // Closing it leaves the building selected, so OK follows to end the
                        // selection.
                        CloseEverything(game);
                        BuildingCreator.Instance.OK();
                        continue;
                    }

                    game.Click("StartUpgrade");
                    game.Wait(1.5f);
                    // Levels are counted from 0 in the data and from 1 in the text: a building at
                    // 0 that goes up to 1 is reported as level 2.
                    return $"upgrade {type} to level {building.BuildingUpgradeLevel + 2}";
                }

                if (CanBuy(type))
                {
                    BuildJourney.Buy(game, type);
                    if (!Tappable(game, "BAR_CONFIRM"))
                    {
                        // The new building is in hand but can't be confirmed where it stands, so
                        // it is taken away again; otherwise it would still be held when the next
                        // type is tried.
                        game.Click("BAR_REMOVE");
                        continue;
                    }

                    game.Click("BAR_CONFIRM");
                    game.Wait(1.5f);
                    return $"build {type}";
                }
            }

            return null;
        }

        /// <summary>
        /// Follows a quest's Go to what the shop alone doesn't offer, an ornament, a statue or a tree to clear, and carries it out
        /// when the purse and the builders allow.
        /// </summary>
        public string? FollowAQuest()
        {
            // Moving or turning a building needs no builder, so these quests are looked for before
            // the builder check. Once one is found it decides the result: if the rearranging
            // fails, the method returns null without trying a building or harvest quest.
            if (QuestManager.GetActiveQuestList().FirstOrDefault(quest => !quest.IsReady && QuestDataManager.GetQuestData(quest.ID)?.GoalConditionType
                    is eQuestBuildTaskCategories.MOVE or eQuestBuildTaskCategories.MOVE_NEW or eQuestBuildTaskCategories.ROTATE or eQuestBuildTaskCategories.ROTATE_NEW) is { } rearrange)
            {
                var goal = QuestDataManager.GetQuestData(rearrange.ID)!.GoalConditionType;
                return Rearrange(game, turn: goal is eQuestBuildTaskCategories.ROTATE or eQuestBuildTaskCategories.ROTATE_NEW) ? $"rearrange for {rearrange.ID}" : null;
            }

            // Key buildings are left out because BuildSomething already puts the buildings that
            // quests ask for first in its own list.
            var quest = QuestManager.GetActiveQuestList().FirstOrDefault(quest => !quest.IsReady && QuestDataManager.GetQuestData(quest.ID) is { } row
                && (row.GoalConditionType is eQuestHarvestTaskCategories.HARVESTRESOURCE
                    || (row.GoalConditionType is eQuestBuildTaskCategories.BUILD or eQuestBuildTaskCategories.BUILD_NEW && row.GoalConditionID is eBuilding type && !Stats.IsKeyBuilding(type))));
            // These quests are followed only from the main island, number 0, and only with an idle
            // builder. Elsewhere they wait until the player has travelled back.
            if (quest is null || Player.CurCharacterCount[(int)eCharacter.Builders] < 1 || Player.CurrentIslandId != 0)
            {
                return null;
            }

            game.Click("HUD_QUESTS");
            game.Wait(1f);
            if (!Tappable(game, quest.ID + "/QUEST_GO"))
            {
                CloseEverything(game);
                return null;
            }

            game.Click(quest.ID + "/QUEST_GO");
            game.Wait(1.5f);
            string? done = null;
            // Go leads to one of two places: a shop card, whose building must then be placed and
            // confirmed, or something to clear, which has a harvest button and a start panel. The
            // variable done is set only once the last button of either path has been clicked.
            if (Tappable(game, "CARD_BUILD"))
            {
                game.Click("CARD_BUILD");
                game.Wait(0.5f);
                if (Tappable(game, "BAR_CONFIRM"))
                {
                    game.Click("BAR_CONFIRM");
                    done = $"build for {quest.ID}";
                }
                else if (Tappable(game, "BAR_REMOVE"))
                {
                    game.Click("BAR_REMOVE");
                }
            }
            else if (Tappable(game, "BAR_HARVEST"))
            {
                game.Click("BAR_HARVEST");
                if (Tappable(game, "StartUpgrade"))
                {
                    game.Click("StartUpgrade");
                    done = $"harvest for {quest.ID}";
                }
            }

            game.Wait(1.5f);
            // An attempt that broke off halfway, such as a harvest whose start button can't be
            // tapped, may leave something selected, which would get in the way of the next chore.
            if (BuildingCreator.Instance.GetSelectedBuilding() is not null && done is null)
            {
                BuildingCreator.Instance.OK();
            }

            CloseEverything(game);
            return done;
        }

        /// <summary>Fills the homes that have room with workers, since every building wants its builders and every mine its dwarves.</summary>
        public string? TrainWorkers()
        {
            foreach (var (home, worker) in Homes)
            {
                var kind = (int)worker;
                // Workers in training are a fractional count, rounded up so that a partly trained
                // one still takes a whole place. With a limit of 10, 6 present and 1.4 in
                // training, the room is 10 - 6 - 2 = 2.
                var room = Player.MaxCharacterLimit[kind] - Player.CurCharacterCount[kind] - (int)MathF.Ceiling(Player.CurCharacterInTrainingCount[kind]);
                var row = CharacterDataManager.GetCharacterData(kind)!;
                // The price is that of one worker. Mana must cover it with 20 to spare, while
                // stone and gold may be spent to the last.
                if (room > 0 && Player.TargetStone >= row.CostStone && Player.TargetGold >= row.CostGold && Player.TargetMana >= row.CostMana + 20)
                {
                    BuildJourney.OpenShop(game);
                    game.Click("SHOP_TAB_WORKERS");
                    game.Click("Train" + worker);
                    game.Wait(1f);
                    // The train button may not be clickable until a worker is chosen, so one is
                    // added when the panel allows it.
                    if (!Tappable(game, "TrainWorkers") && Tappable(game, "+1"))
                    {
                        game.Click("+1");
                    }

                    // Remembered before the click, because the panels are closed before the result
                    // is returned and the button could no longer be asked.
                    var trains = Tappable(game, "TrainWorkers");
                    if (trains)
                    {
                        game.Click("TrainWorkers");
                        game.Wait(0.5f);
                    }

                    CloseEverything(game);
                    if (trains)
                    {
                        return $"train {worker} for the {home}";
                    }
                }
            }

            return null;
        }

        /// <summary>Trains a unit of the army's chosen cards when there is might to spare, and raises a unit that a quest or the ground allows.</summary>
        public string? Drill()
        {
            // Might already promised to units in training is taken off too, so that orders given
            // one after another can't go past the maximum.
            var free = Player.GetMaximumMight() - Player.GetCurrentMight() - Player.GetCurrentMightInTraining();
            // Negative entries are slots with no unit and must be filtered out before they are
            // used as indexes. The rest go from the cheapest in gold, at each unit's present
            // level, to the dearest.
            foreach (var slot in Player.MaxBattleUnits.Where(slot => slot >= 0 && Player.UnitBought[slot] > 0).OrderBy(slot => UnitFacts.Row(slot).CostGold[Player.CurBattleUnitUpgradeLevel[slot]]))
            {
                var (row, level) = (UnitFacts.Row(slot), Player.CurBattleUnitUpgradeLevel[slot]);
                // Each unit has its own limit besides the army's might. With a limit of 5, 3
                // present and 1.2 in training, 5 - 3 - 2 = 0 and the unit is passed over.
                var roomy = Player.MaxBattleUnitLimit[slot] - Player.CurBattleUnitCount[slot] - MathF.Ceiling(Player.CurBattleUnitInTrainingCount[slot]) > 0;
                // Might and costs are read at the unit's present level, so a raised unit is judged
                // by its raised figures.
                if (roomy && free >= row.Might[level] && Player.CurrentDragonLevel >= row.UnlockLevel && Affords(row.CostStone[level], row.CostGold[level], row.CostMana[level]))
                {
                    Units.OnTrainCombat(slot);
                    if (!Tappable(game, "TrainUnit"))
                    {
                        CloseEverything(game);
                        continue;
                    }

                    game.Click("TrainUnit");
                    game.Wait(0.5f);
                    CloseEverything(game);
                    return $"train {row.Type}";
                }
            }

            return null;
        }

        /// <summary>Raises a unit's level when the training ground allows it and the purse covers it.</summary>
        public string? RaiseAUnit()
        {
            // The filter also drops quests with no row, which is what lets the next step use the
            // row without a null check. Units that a quest wants raised come before the chosen
            // cards.
            var wanted = QuestManager.GetActiveQuestList().Select(quest => QuestDataManager.GetQuestData(quest.ID))
                .Where(row => row?.GoalConditionType is eQuestUpgradeTaskCategories.UPGRADEBATTLEUNIT)
                .Select(row => AvailableUnitsManager.GetAvailalbeUnitIdx(row!.Target<eBattleUnit>()));
            foreach (var slot in wanted.Concat(Player.MaxBattleUnits.Where(slot => slot >= 0)).Distinct())
            {
                // A zero-based level: for a unit at 0 this is 1, which needs a combat training
                // level of at least 2 and is reported as level 2.
                var next = Player.CurBattleUnitUpgradeLevel[slot] + 1;
                // A running timer on any unit blocks them all, so one unit is raised at a time.
                // The price must be covered, and Spares also wants 30% of the stone and gold
                // storage left over: with room for 1000 stone, a cost of 400 needs 700 in the
                // purse.
                if (Player.UnitBought[slot] == 0 || next >= BattleUnitData.Levels || Player.CurBattleUnitUpgradeLevelTimers[slot] > 0f
                    || Player.CurrentCombatTrainingLevel < next + 1 || Player.CurrentDragonLevel < UnitFacts.Row(slot).UnlockLevel
                    || Array.Exists(Player.CurBattleUnitUpgradeLevelTimers, timer => timer > 0f)
                    || UnitFacts.UpgradeCosts(UnitFacts.Row(slot), next).Exists(BuildingCosts.IsShort) || !Spares(UnitFacts.UpgradeCosts(UnitFacts.Row(slot), next)))
                {
                    continue;
                }

                Units.OnUpgradeCombat(slot);
                if (!Tappable(game, "UpgradeUnit"))
                {
                    CloseEverything(game);
                    continue;
                }

                game.Click("UpgradeUnit");
                game.Wait(0.5f);
                CloseEverything(game);
                return $"raise {UnitFacts.Row(slot).Type} to level {next + 1}";
            }

            return null;
        }

        /// <summary>Travels by the island map.</summary>
        public void Travel(int island)
        {
            // Lets callers ask for an island without checking first, as PlaySession does at the
            // start of each session.
            if (Player.CurrentIslandId == island)
            {
                return;
            }

            // The island button can be tucked away in the menu, which is opened only when the
            // button isn't showing, since a click on an open menu could close it.
            if (!game.Shows("HUD_ISLANDS"))
            {
                game.Click("HUD_MENU");
            }

            game.Click("HUD_ISLANDS");
            game.Wait(0.5f);
            game.Click($"Island{island}");
            // The player's record, the area manager and the scene transition must all agree before
            // anything is tapped; going on sooner could act on the island being left.
            game.WaitUntil(() => Player.CurrentIslandId == island && AreaManager.Instance.curIsland == island && !TransitionManager.Instance.switchingScenes, seconds: 20f);
            game.Wait(2f);
            CloseEverything(game);
        }

        /// <summary>Sends the first expedition on offer when the kingdom may hold one more island and none is under way.</summary>
        public string? SendExpedition()
        {
            // An expedition's index is one less than its island's, and island 0 has none, hence
            // the guard against index -1. One under way counts as an island held: with island 0
            // unlocked and expedition 0 started the count is 2, so a kingdom allowed two islands
            // sends no more.
            var held = Enumerable.Range(0, Stats.IslandCount).Count(island => Player._islandsUnlocked[island] || (island > 0 && Player._islandExpeditionStarted[island - 1]));
            if (held >= Stats.IslandsHeldAt(Player.CurrentDragonLevel))
            {
                return null;
            }

            if (!game.Shows("HUD_ISLANDS"))
            {
                game.Click("HUD_MENU");
            }

            game.Click("HUD_ISLANDS");
            game.Wait(0.5f);
            if (!Tappable(game, "Offer1/EXPEDITION_START"))
            {
                CloseEverything(game);
                return null;
            }

            game.Click("Offer1/EXPEDITION_START");
            game.Wait(1f);
            CloseEverything(game);
            // MonthJourney compares this exact text to note the day of an expedition, so the two
            // must change together.
            return "send an expedition";
        }

        /// <summary>Something to build, upgrade or train that the purse covers now, or after the mines are gathered; null when there is none.</summary>
        public string? NextAffordableStep()
        {
            // Mines add only what the storage has room for: 900 stone of at most 1000, with 300
            // waiting in the mines, makes 1000 and not 1200. Mana is counted as it stands in the
            // purse.
            var purse = (Stone: Player.TargetStone + Holding(eBuilding.StoneMine, Player.MaxStorageStone - Player.TargetStone),
                Gold: Player.TargetGold + Holding(eBuilding.GoldMine, Player.MaxStorageGold - Player.TargetGold));
            // Every cost must be met. A key other than these three never stands in the way, and an
            // empty list counts as covered.
            bool Covers(IEnumerable<(string Key, int Amount)> costs) => costs.All(cost => cost.Key switch
            {
                "Stone" => purse.Stone >= cost.Amount,
                "Gold" => purse.Gold >= cost.Amount,
                "Mana" => Player.TargetMana >= cost.Amount,
                _ => true,
            });

            foreach (var island in HeldIslands())
            {
                // Prices depend on the island, so they are worked out for the one being examined
                // and not for the one in view.
                List<(string Key, int Amount)> Price(BuildingData row, int level) => [.. row.ResCost[level].Select(cost => (cost.Key, Stats.CostOnIsland(cost.Value, island)))];
                foreach (var type in Economy)
                {
                    var row = BuildingDataManager.GetBuildingData(type)!;
                    // The next level must exist in the sheet, and the kingdom must have reached
                    // it: a building at 0 goes to level 2 and needs kingdom level 2.
                    if (Standing(type, island).FirstOrDefault(building => building.BuildingUpgradeLevel + 1 < row.ResCost.Count && Player.CurrentDragonLevel >= building.BuildingUpgradeLevel + 2) is { } building
                        && Covers(Price(row, building.BuildingUpgradeLevel + 1)))
                    {
                        return $"upgrading the {type} on island {island} to level {building.BuildingUpgradeLevel + 2}";
                    }

                    if (HasRoomFor(type, island) && Covers(Price(row, 0)))
                    {
                        return $"building a {type} on island {island}";
                    }
                }
            }

            // Reached only when no held island offers a building step. PlaySession recognises the
            // word "training" at the start of this text and counts such sessions, so neither the
            // word nor this place at the end can change freely.
            return Player.MaxBattleUnits.Where(slot => slot >= 0 && Player.UnitBought[slot] > 0).Select(UnitFacts.Row)
                .FirstOrDefault(row => Covers([("Stone", row.CostStone[0]), ("Gold", row.CostGold[0])])) is { } unit
                ? $"training {unit.Type}"
                : null;
        }
    }

    /// <summary>The islands that the kingdom holds, the main one first.</summary>
    public static IEnumerable<int> HeldIslands() => Enumerable.Range(0, Stats.IslandCount).Where(island => Player._islandsUnlocked[island]);

    /// <summary>Whether the builders would find work on an island: a building to raise or one to add.</summary>
    public static bool HasWorkOn(int island) => Economy.Any(type =>
    {
        var row = BuildingDataManager.GetBuildingData(type)!;
        // Priced for the island asked about, since the caller uses the answer to decide whether a
        // voyage there is worth making.
        List<(string Key, int Amount)> Price(int level) => [.. row.ResCost[level].Select(cost => (cost.Key, Stats.CostOnIsland(cost.Value, island)))];
        // Work counts only if the purse covers it now, without what the mines hold. An island with
        // room but nothing affordable therefore attracts no builders.
        return Standing(type, island).Any(building => building.BuildingUpgradeLevel + 1 < row.ResCost.Count && Player.CurrentDragonLevel >= building.BuildingUpgradeLevel + 2 && !Price(building.BuildingUpgradeLevel + 1).Exists(BuildingCosts.IsShort))
            || (HasRoomFor(type, island) && row.LevelUnlocked <= Player.CurrentDragonLevel && !Price(0).Exists(BuildingCosts.IsShort));
    });

    /// <summary>Taps the building where it shows, a little higher when something stands in front, and lets go of anything else that the tap took.</summary>
    private static bool Select(Playthrough game, BuildingSelector building)
    {
        CameraHub.Instance.CentreOnBuilding(building.Node.Position);
        game.Wait(1.5f);
        game.WaitUntil(() => !Relay.Instance.delay);
        // Twelve spots in order of preference: for each height, the centre and then the two sides.
        // The first three are at height 1, the next three at 2.5.
        var places = from height in new[] { 1f, 2.5f, 0.3f, 4f }
                     from side in new[] { Vector3.Zero, new Vector3(0.8f, 0f, -0.8f), new Vector3(-0.8f, 0f, 0.8f) }
                     select building.Node.Position + side + Vector3.UnitY * height;
        // The query is lazy, so each spot is tested against the interface as it is when its turn
        // comes. At most four uncovered spots are tapped before giving up.
        foreach (var place in places.Where(place => !Ui.Covers(game.OnScreen(place))).Take(4))
        {
            game.Click(place);
            game.Wait(0.5f);
            // Success means that this very building is selected and its bar is showing, because
            // the callers go straight on to tap the bar's buttons.
            if (BuildingCreator.Instance.GetSelectedBuilding() == building.Node && game.Shows("SelectionBar"))
            {
                game.Wait(0.3f);
                return true;
            }

            if (BuildingCreator.Instance.GetSelectedBuilding() is not null)
            {
                BuildingCreator.Instance.OK();
                game.Wait(0.3f);
            }

            // A tap that missed may have opened a panel, which would cover the next spot.
            CloseEverything(game);
        }

        return false;
    }

    /// <summary>Picks up the first storage and sets it down turned, or a few steps away where there is room.</summary>
    private static bool Rearrange(Playthrough game, bool turn)
    {
        if (Standing(eBuilding.StoneStorage).FirstOrDefault() is not { } building || !Select(game, building))
        {
            return false;
        }

        // The moves and turns counted so far, compared again at the end. The result thus rests on
        // what the game recorded and not on which buttons were clicked.
        var (home, moves) = (building.Node.Position, Player.NumBuildingsMoved + Player.NumBuildingsRotated);
        if (turn)
        {
            // The turn button may appear only once the building has been picked up, so Move is
            // pressed first when it is missing.
            if (!Tappable(game, "BAR_ROTATE"))
            {
                game.Click("BAR_MOVE");
                game.Wait(0.5f);
            }

            if (Tappable(game, "BAR_ROTATE"))
            {
                game.Click("BAR_ROTATE");
            }
        }
        else
        {
            game.Click("BAR_MOVE");
            game.Wait(0.5f);
            // Each step is measured from the starting position and not from the last try. The zero
            // step comes last and brings the pad back to where it began if none of the four
            // neighbours could be confirmed.
            foreach (var step in new[] { new Vector3(4f, 0f, 0f), new Vector3(-4f, 0f, 0f), new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, -4f), Vector3.Zero })
            {
                PlacementJourney.DragPadTo(game, home.X + step.X, home.Z + step.Z);
                if (Tappable(game, "BAR_CONFIRM"))
                {
                    break;
                }
            }
        }

        if (Tappable(game, "BAR_CONFIRM"))
        {
            game.Click("BAR_CONFIRM");
        }

        game.Wait(1f);
        // Still selected means that the change wasn't completed by the confirm button, so the
        // building is let go before the panels are closed.
        if (BuildingCreator.Instance.GetSelectedBuilding() is not null)
        {
            BuildingCreator.Instance.OK();
        }

        CloseEverything(game);
        return Player.NumBuildingsMoved + Player.NumBuildingsRotated > moves;
    }

    /// <summary>
    /// Ends the selection before closing panels, and does no harm when nothing is selected.
    /// </summary>
    private static void LetGo(Playthrough game)
    {
        if (BuildingCreator.Instance.GetSelectedBuilding() is not null)
        {
            BuildingCreator.Instance.OK();
            game.Wait(0.3f);
        }

        CloseEverything(game);
    }

    /// <summary>
    /// Gives up quietly after six presses, so a caller can't take it as proof that the screen is
    /// clear.
    /// </summary>
    public static void CloseEverything(Playthrough game)
    {
        for (var tries = 0; tries < 6 && GuiManager.Instance.IsPanelActive(); tries++)
        {
            game.Press(Key.Escape);
            game.Wait(0.4f);
        }
    }

    /// <summary>
    /// Stricter than Shows: the widget must also be active, accept input and have its centre within
    /// the screen, so one scrolled out of view doesn't count. It answers for this moment only and
    /// doesn't wait, which is why callers pause before asking.
    /// </summary>
    private static bool Tappable(Playthrough game, string name) =>
        game.Shows(name) && game.Find(name) is { ActiveInScene: true, CanInteract: true } widget && Rect.Between(Vector2.Zero, Screen.Size).Contains(widget.ScreenCentre);

    private static IEnumerable<BuildingSelector> Standing(eBuilding type) => Standing(type, Player.CurrentIslandId);

    /// <summary>
    /// Buildings under construction or hidden for an upgrade are left out, so work in progress
    /// isn't offered for another upgrade. HasRoomFor does its own count, because those still take
    /// up a place.
    /// </summary>
    private static IEnumerable<BuildingSelector> Standing(eBuilding type, int island) =>
        Scene.All<BuildingSelector>().Where(building => building.BuildingType == type
            && building is { InConstruction: false, bIsHiddenForUpgrading: false, BattleMap: false } && building.IslandIndex == island);

    /// <summary>What the mines of a kind hold, as much as the storage takes.</summary>
    private static float Holding(eBuilding mine, float room) =>
        MathF.Min(MathF.Max(room, 0f), MineResourcesManager.Instance.allMines.Where(each => each.curBuilding.BuildingType == mine).Sum(each => each.curProduction));

    /// <summary>The shop sells only homes, mines and storages, each up to the island's limit.</summary>
    private static bool HasRoomFor(eBuilding type, int island) => type <= eBuilding.ManaStorage &&
        Scene.All<BuildingSelector>().Count(building => building.BuildingType == type && building.IslandIndex == island && !building.BattleMap)
        + Scene.AllTagged("Construction").Select(node => node.Get<ConstructionSelector>())
            .Count(site => site is { bIsUpgrade: false, BattleMap: false } && site.BuildingType == type && AreaManager.Instance.GetClosestArea(site.Node.Position) == island)
        < AreaManager.BuildingLimit(island, type);

    /// <summary>
    /// Judged for the island in view, at the first level's price, and with the kingdom level that
    /// unlocks the type.
    /// </summary>
    private static bool CanBuy(eBuilding type) =>
        HasRoomFor(type, Player.CurrentIslandId) && BuildingDataManager.GetBuildingData(type)!.LevelUnlocked <= Player.CurrentDragonLevel
        && !BuildingCosts.Of(BuildingDataManager.GetBuildingData(type)!, 0).Exists(BuildingCosts.IsShort);

    /// <summary>The lowest of the kind whose next level the kingdom's level allows and the purse covers.</summary>
    private static BuildingSelector? Upgradable(eBuilding type)
    {
        var row = BuildingDataManager.GetBuildingData(type)!;
        // With mines at 0 and 2 and kingdom level 2, the first needs kingdom level 2 and
        // qualifies, while the other would need 4. Taking the lowest first keeps buildings of a
        // kind level with each other.
        return Standing(type).OrderBy(building => building.BuildingUpgradeLevel).FirstOrDefault(building =>
            building.BuildingUpgradeLevel + 1 < row.ResCost.Count && Player.CurrentDragonLevel >= building.BuildingUpgradeLevel + 2
            && !BuildingCosts.Of(row, building.BuildingUpgradeLevel + 1).Exists(BuildingCosts.IsShort));
    }

    /// <summary>
    /// The purse may be emptied exactly to zero here, unlike in Spares, which holds back a reserve.
    /// </summary>
    private static bool Affords(int stone, int gold, int mana) => Player.TargetStone >= stone && Player.TargetGold >= gold && Player.TargetMana >= mana;

    /// <summary>Unit levels wait while the builders could use the purse.</summary>
    private static bool Spares(List<(string Key, int Amount)> costs) =>
        costs.All(cost => cost.Key switch
        {
            "Stone" => Player.TargetStone - cost.Amount >= Player.MaxStorageStone * 0.3f,
            "Gold" => Player.TargetGold - cost.Amount >= Player.MaxStorageGold * 0.3f,
            _ => true,
        });
}
