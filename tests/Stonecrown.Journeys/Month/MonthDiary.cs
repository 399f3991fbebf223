using Stonecrown.Game.Player.State;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Journeys;

/// <summary>What a month of play has come to: its sessions, battles and quests, and the days on which the kingdom grew.</summary>
public sealed class MonthDiary
{
    private readonly SortedDictionary<int, int> _levelDays = [];

    public int Sessions { get; set; }

    public int Battles { get; set; }

    public int Won { get; set; }

    public int Chores { get; set; }

    public int LastDailyBattle { get; set; }

    /// <summary>Journeys to another island to build there.</summary>
    public int Voyages { get; set; }

    /// <summary>Sessions in which the purse covered a unit's training and no building work.</summary>
    public int OnlyTraining { get; set; }

    public HashSet<string> Quests { get; } = [];

    public List<int> Expeditions { get; } = [];

    public int? SecondIslandDay { get; private set; }

    public int Level { get; private set; }

    public int Islands { get; private set; }

    public int QuestsDone { get; private set; }

    /// <summary>The day on which the kingdom first stood at a level, or null when it never has.</summary>
    public int? DayOf(int level) => _levelDays.Where(entry => entry.Key >= level).Select(entry => (int?)entry.Value).Min();

    public void Note(int day, Stats stats)
    {
        Level = stats.CurrentDragonLevel;
        _levelDays.TryAdd(Level, day);
        Islands = stats._islandsUnlocked.Count(unlocked => unlocked);
        SecondIslandDay ??= Islands >= 2 ? day : null;
        QuestsDone = QuestManager.GetNumCompletedQuests();
    }

    public override string ToString() =>
        $"{Sessions} sessions ({OnlyTraining} with only training to pay for), {Battles} battles ({Won} won), {Chores} chores, {Voyages} voyages, kingdom level {Level} "
        + $"(reached on days {string.Join(", ", _levelDays.Select(entry => $"{entry.Key}: {entry.Value}"))}), {Islands} islands "
        + $"(the second on day {SecondIslandDay?.ToString() ?? "-"}, expeditions sent on days {string.Join(", ", Expeditions)}), {QuestsDone} quests done of {Quests.Count} given";
}
