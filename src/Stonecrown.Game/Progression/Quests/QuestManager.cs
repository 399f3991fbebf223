using Stonecrown.Engine.Core;
using Stonecrown.Game.Progression.Quests.Sheet;

namespace Stonecrown.Game.Progression.Quests;

/// <summary>The player's quests: gives them out, tests their goals, and keeps the counts behind the HUD's badges.</summary>
public static partial class QuestManager
{
    private static readonly PerGame<Ledger> Kept = new(() => new Ledger());

    /// <summary>In the order in which empty categories are served.</summary>
    private static readonly (eQuestCategory Category, string Filler)[] Supply =
    [
        (eQuestCategory.ARMY, "QUEST_0264"),
        (eQuestCategory.BUILDING, "QUEST_0265"),
        (eQuestCategory.CAMPAIGN, "QUEST_0262"),
        (eQuestCategory.OTHER, "QUEST_0263"),
    ];

    public static int NumReadyToCollectQuests => Book.NumReadyToCollectQuests;

    public static int NumNewQuests => Book.NumNewQuests;

    private static List<Quest> QuestList => Book.List;

    /// <summary>Its first use reads the stored list.</summary>
    private static Ledger Book
    {
        get
        {
            Kept.Value.Open();
            return Kept.Value;
        }
    }

    public static void Touch() => Kept.Value.Touch();

    /// <summary>Empties the list until the next <see cref="Touch"/>.</summary>
    public static void Reset() => Kept.Value.Reset();

    /// <summary>
    /// A quest is given only once, and only if the catalogue has it. Only a quest given is stored: storing pays what the book holds
    /// back, and a follow-up that does not exist must not pay it early. Nor does one given while the book holds rewards back, as
    /// it does when it fills an empty category after a collection: the book stores the list as it closes and pays them, and were
    /// the game to die first, the list as it was stored still offers those rewards.
    /// </summary>
    public static void AddQuest(string questId, bool bAddToStart = false)
    {
        if (DoesQuestExist(questId) || QuestDataManager.GetQuestData(questId) is null)
        {
            return;
        }

        var quest = new Quest { ID = questId, State = Quest.eState.IN_PROGRESS };
        Book.NumNewQuests++;
        InitQuestStartingValues(quest);
        QuestList.Insert(bAddToStart ? 0 : QuestList.Count, quest);
        if (QuestGUIManager.Current is not { HoldsUnpaid: true })
        {
            SavePlayerQuestData();
        }
    }

    /// <summary>Gives the first category without an active quest its next one. One quest at a time, so that they trickle in.</summary>
    public static void CheckActiveQuestList()
    {
        var active = GetActiveQuestList();
        var missing = Array.FindIndex(Supply, supply => !active.Exists(quest => quest.Data!.Category == supply.Category));
        if (active.Count != Supply.Length && missing >= 0)
        {
            var (category, filler) = Supply[missing];
            AddQuest(QuestDataManager.GetQuestsAll().FirstOrDefault(row => row.Category == category && !DoesQuestExist(row.ID))?.ID ?? filler);
        }
    }

    /// <summary>Tests every running quest's goal.</summary>
    /// <returns>Whether a quest has become ready since the flag was last cleared.</returns>
    public static bool Update()
    {
        (Book.NumReadyToCollectQuests, Book.NumNewQuests) = (0, 0);
        foreach (var quest in QuestList.Where(quest => quest.State != Quest.eState.COMPLETED && quest.Data is not null))
        {
            Book.NumNewQuests += quest.State != Quest.eState.DORMANT && !quest.bNewBannerViewed ? 1 : 0;
            Advance(quest, quest.Data!);

            // A filler is ready for ever and has nothing to collect.
            Book.NumReadyToCollectQuests += quest.IsReady && !quest.Data!.IsFiller ? 1 : 0;
        }

        return IsDirty();
    }

    public static bool IsDirty() => Book.bQuestCompleteOrUnlocked;

    public static void ClearDirtyFlag() => Book.bQuestCompleteOrUnlocked = false;

    public static void CollectQuest(string questId)
    {
        if (Find(questId) is { } quest)
        {
            quest.State = Quest.eState.COMPLETED;
            Book.NumReadyToCollectQuests--;
        }
    }

    /// <summary>The ready quests, the latest first, and then the running ones. Every one of them has its row.</summary>
    public static List<Quest> GetActiveQuestList() =>
    [
        .. QuestList.Where(quest => quest is { IsReady: true, Data: not null }).Reverse(),
        .. QuestList.Where(quest => quest is { State: Quest.eState.IN_PROGRESS, Data: not null }),
    ];

    public static Quest? Find(string? questId) => QuestList.Find(quest => quest.ID == questId);

    public static int GetNumCompletedQuests() => QuestList.Count(quest => quest.State == Quest.eState.COMPLETED);

    public static bool DoesQuestExist(string questId) => Find(questId) is not null;

    public static bool IsQuestReadyToCollect(string questId) => Find(questId) is { IsReady: true };

    public static bool IsQuestCompleted(string questId) => Find(questId) is { State: Quest.eState.COMPLETED };

    private static void Advance(Quest quest, QuestData row)
    {
        if (quest.State == Quest.eState.DORMANT)
        {
            (quest.State, Book.bQuestCompleteOrUnlocked) = (Quest.eState.IN_PROGRESS, true);
            InitQuestStartingValues(quest);
        }

        if (quest.State == Quest.eState.IN_PROGRESS && (row.IsFiller || Measure(quest, row)))
        {
            Log.Info($"Quest {quest.ID} is done, and its reward waits to be collected");
            (quest.State, Book.bQuestCompleteOrUnlocked) = (Quest.eState.READY_TO_COLLECT, true);
        }
    }

    private sealed class Ledger() : GoalLedger<Quest>(() => LoadPlayerQuestData())
    {
        public bool bQuestCompleteOrUnlocked { get; set; }

        public int NumReadyToCollectQuests { get; set; }

        public int NumNewQuests { get; set; }
    }
}
