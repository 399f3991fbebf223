using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Progression.Quests.Sheet;

namespace Stonecrown.Journeys;

/// <summary>
/// A month of a careful player who never pays real money, from the kingdom that the tutorial leaves: four sessions a day by the
/// game's clock, the game quit overnight and in the afternoon and left in the background between the others. Each session greets
/// the day, gathers, takes the quests' pay, builds, trains, fights and sends expeditions. It must always have something it can
/// pay for, reach kingdom level 5 and a second island within the first week, and be given no quest that can never be done.
/// MONTH_DAYS sets the days to play (30 when unset; <c>./dev play all</c> plays one).
/// </summary>
public sealed class MonthJourney() : Journey("month", "Thirty days of four sessions from the end of the tutorial, with restarts and no purchases: it gathers, builds, trains, follows quests and fights.")
{
    public const string DaysSetting = "MONTH_DAYS";

    private const int Week = 7;
    private const int MilestoneLevel = 5;
    private const int BattlesASession = 2;
    private const int ChoresASession = 8;

    /// <summary>The hours of the day at which the player comes back, and whether the game was quit or only left in the background.</summary>
    private static readonly (double Hour, bool Quit)[] Sessions = [(8, true), (12.5, false), (18, true), (22.5, false)];

    /// <summary>What the tutorial hands over: its quests, and the one that its wheel lesson gives.</summary>
    private static readonly string[] TutorialQuests = ["QUEST_0011", "QUEST_0015", "QUEST_0026", "QUEST_0255", "QUEST_0010"];

    public static int Days => int.TryParse(Environment.GetEnvironmentVariable(DaysSetting), out var days) && days > 0 ? days : 30;

    public override void Play(Playthrough game)
    {
        var diary = new MonthDiary();
        game.StartInBase(AfterTheTutorial());
        Array.ForEach(TutorialQuests, id => QuestManager.AddQuest(id));
        var firstMorning = game.Clock.GetUtcNow().UtcDateTime.Date;
        for (var day = 1; day <= Days; day++)
        {
            foreach (var (hour, quit) in Sessions)
            {
                var due = firstMorning.AddDays(day - 1).AddHours(hour);
                ComeBack(game, due - game.Clock.GetUtcNow().UtcDateTime, quit && diary.Sessions > 0);
                try
                {
                    PlaySession(game, diary, day);
                }
                catch (Exception failure) when (failure is not AggregateException)
                {
                    throw new AggregateException($"Day {day}, {hour:0.#} h, kingdom level {Stats.Current?.CurrentDragonLevel}: {failure.Message}. So far: {diary}.\n{failure.StackTrace}", failure);
                }
            }

            game.Shot($"day-{day}");
        }

        Console.WriteLine($"month: {diary}");
        if (Days >= Week)
        {
            Assert.True(diary.DayOf(MilestoneLevel) <= Week, $"Kingdom level {MilestoneLevel} took longer than a week: {diary}");
            Assert.True(diary.SecondIslandDay <= Week, $"The second island took longer than a week: {diary}");
        }
    }

    /// <summary>
    /// The kingdom that the new player's road ends with: level 2 with the tutorial's trophies, the repaired training ground, the
    /// first stone storage, the grown dragon and the army of the first battles.
    /// </summary>
    public static KingdomSetup AfterTheTutorial()
    {
        const string Army = "1,1,1,0,1,1,1,0,1,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0";
        return new KingdomSetup { Level = 2, Stone = 900, Gold = 800, Mana = 70 }
            .WithTrainingGround(level: 0)
            .With(eBuilding.StoneStorage, 0, 67f, 69f)
            .With("DragonSkinLevel0", 3)
            .With("BattlesWon", 1)
            .With("BattlesFought", 1)
            .With("CurBattleUnitCount", Army)
            .With("InUseBattleUnitCount", Army)
            .With("UnitBought", "1,1,1,0,1,1,1,0,1,1,0,0,0,0,0,0,0,1,1,1,1,1,0,0,0,0,0,0,0,0,0,0")
            .With("CurBattleUnitUpgradeLevel", "0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0")
            .With("SelectedBattleUnits", "0,1,2,4,5,6,8,9");
    }

    /// <summary>Closes the window, or leaves it in the background, for as long as the clock says, and comes back to the kingdom.</summary>
    private static void ComeBack(Playthrough game, TimeSpan away, bool quit)
    {
        away = away > TimeSpan.Zero ? away : TimeSpan.Zero;
        if (quit)
        {
            game.Restart(away);
            return;
        }

        game.World.SetFocus(false);
        game.World.SetPaused(true);
        game.Clock.Advance(away);
        game.World.SetPaused(false);
        game.World.SetFocus(true);
        game.Step(2);
        game.WaitUntil(() => Scene.Current.Name == Playthrough.BaseScene && !TransitionManager.Instance.switchingScenes, seconds: 60f, what: "the kingdom after the break");
        game.Wait(1f);
    }

    private static void PlaySession(Playthrough game, MonthDiary diary, int day)
    {
        var stats = Stats.Instance;
        diary.Sessions++;
        game.GreetTheDay();
        game.Travel(0);
        game.Gather();
        var step = game.NextAffordableStep();
        Assert.True(step is not null, $"Nothing to build, upgrade or train can be paid for: stone {stats.TargetStone}/{stats.MaxStorageStone}, gold {stats.TargetGold}/{stats.MaxStorageGold}, mana {stats.TargetMana}.");
        diary.OnlyTraining += step!.StartsWith("training", StringComparison.Ordinal) ? 1 : 0;
        Chores(game, diary, day);

        for (var battle = 0; battle < BattlesASession; battle++)
        {
            var isFirstOfDay = battle == 0 && diary.LastDailyBattle < day;
            var (_, won) = game.FightOne(seed: diary.Battles + 1, daily: isFirstOfDay, preferCampaign: battle % 2 == 1 || diary.Battles % 3 == 0);
            diary.LastDailyBattle = isFirstOfDay ? day : diary.LastDailyBattle;
            diary.Battles++;
            diary.Won += won ? 1 : 0;
            game.GreetTheDay();
        }

        game.Gather();
        Chores(game, diary, day);
        diary.Note(day, stats);
        AssertEveryQuestCanBeDone(diary);
    }

    private static void Chores(Playthrough game, MonthDiary diary, int day)
    {
        foreach (var id in game.CollectQuests())
        {
            diary.Quests.Add(id);
        }

        for (var chore = 0; chore < ChoresASession; chore++)
        {
            // With nothing left to do at home, the builders sail to an island that has room or a building to raise.
            if (Stats.Instance.CurCharacterCount[(int)eCharacter.Builders] > 0 && !Steward.HasWorkOn(Stats.Instance.CurrentIslandId)
                && Steward.HeldIslands().FirstOrDefault(island => island != Stats.Instance.CurrentIslandId && Steward.HasWorkOn(island), -1) is >= 0 and var elsewhere)
            {
                game.Travel(elsewhere);
                diary.Voyages++;
            }

            if ((game.SendExpedition() ?? game.FollowAQuest() ?? game.TrainWorkers() ?? game.BuildSomething() ?? game.RaiseAUnit() ?? game.Drill()) is not { } done)
            {
                break;
            }

            diary.Chores++;
            if (done == "send an expedition")
            {
                diary.Expeditions.Add(day);
            }
        }
    }

    /// <summary>Every quest the month has given is done, or on its way to a goal that the kingdom can reach.</summary>
    private static void AssertEveryQuestCanBeDone(MonthDiary diary)
    {
        var sheet = QuestDataManager.GetQuestsAll();
        foreach (var id in diary.Quests)
        {
            var (quest, row) = (QuestManager.Find(id), QuestDataManager.GetQuestData(id));
            Assert.True(row is not null, $"{id} is in no sheet.");
            Assert.True(quest is { State: Quest.eState.COMPLETED } || QuestReach.CanBeDone(row, sheet), $"{id} has a goal that can never be counted, followed or reached.");
        }
    }
}
