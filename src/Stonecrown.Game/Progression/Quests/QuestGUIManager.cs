namespace Stonecrown.Game;

/// <summary>The quest panel. The HUD's banner uses its Go, its rewards and its offer to finish, so those work while it is shut.</summary>
public sealed partial class QuestGUIManager(GuiManager gui) : GoalPanel(gui, eRewardLocation.quest_reward)
{
    /// <summary>Seconds between two looks at the goals, here and in the banner.</summary>
    public const float EvaluationInterval = 0.25f;

    private static readonly PerGame<Action?> QuestCollected = new();
    private static readonly PerGame<Action?> PanelClosed = new();

    private readonly AdvertOffer _offer = new(eAdvertLocation.Quest_Reward);
    private readonly List<QuestRow> _rows = [];
    private float m_QuestManagerUpdate;

    public static event Action OnQuestCollectedEvent
    {
        add => QuestCollected.Value += value;
        remove => QuestCollected.Value -= value;
    }

    public static event Action OnQuestPanelClosedEvent
    {
        add => PanelClosed.Value += value;
        remove => PanelClosed.Value -= value;
    }

    /// <summary>The kingdom's panel, even before it has first been shown; null in any other scene.</summary>
    public static QuestGUIManager? Current => GuiManager.Current?.ScreenOf<QuestGUIManager>(GuiManager.ePanel.QUESTS);

    public Template m_pfbQuestItemLarge { get; set; } = null!;

    public Sound m_AudioQuestGO { get; set; } = null!;

    /// <summary>The panel's own way out, which a lesson points at once it lets the player go.</summary>
    public Button m_btnBack { get; set; } = null!;

    /// <summary>The tutorial's lock: no way out of the panel but to battle.</summary>
    public bool m_OnBoarding { get; set; }

    public IReadOnlyList<QuestRow> m_QuestListObjects => _rows;

    public void OnCollectQuest(string questId)
    {
        if (QuestManager.IsQuestReadyToCollect(questId))
        {
            AnalyticsManager.QuestComplete(questId);
            Collect(questId, multiplier: 1);
        }
    }

    public void OnCollectQuestAdWatched(string questId)
    {
        if (QuestManager.IsQuestReadyToCollect(questId))
        {
            AnalyticsManager.QuestComplete(questId);
            _offer.Watch(() => Collect(questId, multiplier: 2));
        }
    }

    /// <summary>Gives the follow-up, completes the quest and sets its reward aside for <see cref="GoalPanel.ResourceFX"/>.</summary>
    /// <returns>False for a quest that is not ready, as on the second half of a double click.</returns>
    public bool TryComplete(string? questId, int multiplier)
    {
        if (QuestManager.Find(questId) is not { IsReady: true, Data: { } row })
        {
            return false;
        }

        QuestManager.AddQuest(row.QuestUnlock01);
        QuestManager.CollectQuest(row.ID);
        QuestManager.Update();
        foreach (var (commodity, amount) in row.Rewards)
        {
            Pending.Add(commodity, amount * multiplier);
        }

        return true;
    }

    public void OnButtonBack()
    {
        if (!m_OnBoarding)
        {
            Gui.HideQuests();
        }
    }

    public void OnAchievementsButtonPressed()
    {
        if (!m_OnBoarding)
        {
            Gui.HideQuests();
            Gui.ShowAchievements();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetupQuestList();
        foreach (var (position, row) in _rows.Index())
        {
            PopIn(row, position);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if ((m_QuestManagerUpdate += Time.Delta) <= EvaluationInterval)
        {
            return;
        }

        m_QuestManagerUpdate = 0f;
        if (QuestManager.Update())
        {
            QuestManager.ClearDirtyFlag();
            RebuildUnlessPointed(KeepRowsInPlace);
        }

        RefreshRows();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_isAppQuiting)
        {
            _offer.Close();
        }
    }

    protected override void OnClosed()
    {
        QuestManager.GetActiveQuestList().ForEach(quest => quest.bNewBannerViewed = true);
        QuestManager.Update();
        ActiveQuestManager.Current?.SetupActiveQuest(true);
        PanelClosed.Value?.Invoke();
    }

    protected override IEnumerable<(eCommodityType Commodity, int Amount)> OnOffer =>
        _rows.Select(row => QuestManager.Find(row.QuestID)).Where(quest => quest is { IsReady: true }).SelectMany(quest => quest!.Data!.Rewards);

    protected override void StoreList() => QuestManager.SavePlayerQuestData();

    private void Collect(string questId, int multiplier)
    {
        if (TryComplete(questId, multiplier))
        {
            NoteCollection();
            RebuildUnlessPointed(KeepRowsInPlace);
            QuestCollected.Value?.Invoke();
        }
    }

    protected override void Rebuild() => SetupQuestList();

    protected override bool HoldsUnderPointer => !m_OnBoarding;

    /// <summary>
    /// A collected row stays in its place with nothing left to press, a quest that became ready shows its Collect where it
    /// stands, and new quests join at the foot.
    /// </summary>
    private void KeepRowsInPlace()
    {
        QuestManager.CheckActiveQuestList();
        foreach (var row in _rows)
        {
            if (QuestManager.Find(row.QuestID) is { State: not Quest.eState.COMPLETED, Data: { } data } quest)
            {
                row.Show(quest, data);
            }
            else
            {
                row.ShowCollected();
            }
        }

        var shown = _rows.Select(row => row.QuestID).ToHashSet();
        _rows.AddRange(QuestManager.GetActiveQuestList().Where(quest => !shown.Contains(quest.ID)).Select(AddRow));
        RefreshRows();
    }

    private void SetupQuestList()
    {
        IsHeld = false;
        QuestManager.CheckActiveQuestList();
        Clear(_rows);
        _rows.AddRange(QuestManager.GetActiveQuestList().Select(AddRow));
        RefreshRows();
    }

    private QuestRow AddRow(Quest quest)
    {
        var row = m_pfbQuestItemLarge.Spawn(List).Require<QuestRow>();
        row.Show(quest, quest.Data!);
        Wire(row.CollectButton, OnCollectQuest);
        Wire(row.AdvertButton, OnCollectQuestAdWatched);
        Wire(row.GoButton, OnGoQuest);
        Wire(row.CountButton, OnGoQuest);
        Wire(row.TimeButton, InProgressPressed);
        row.AdvertButton.Refused += _offer.SayWhyNot;
        return row;

        void Wire(Button button, Action<string> action) => button.Clicked += () =>
        {
            if (IsListening)
            {
                action(quest.ID);
            }
        };
    }

    private void RefreshRows()
    {
        _rows.ForEach(Refresh);
        ShowStorageNote();
    }

    private void Refresh(QuestRow row)
    {
        if (QuestManager.Find(row.QuestID) is { State: not Quest.eState.COMPLETED } quest)
        {
            row.ShowProgress(quest);
            row.ShowRoom(quest.IsReady ? Keeps : null);
            row.AdvertButton.Interactable = _offer.CanBeWatched;
            _offer.AdOffered |= row.AdvertButton is { Interactable: true, ActiveInScene: true };
        }
    }
}
