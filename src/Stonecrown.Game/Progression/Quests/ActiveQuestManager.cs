using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Progression.Quests;

/// <summary>The HUD's banner, which shows the active quests one after another.</summary>
public sealed class ActiveQuestManager(GuiManager gui) : Component, ISingleton
{
    private const float SwitchSeconds = 0.2f;

    /// <summary>A reward that the storage will not hold whole is told in red, under the quest.</summary>
    private const string StorageNoteColour = "C4321FFF";

    private readonly List<string> cycleOrder = [];
    private float m_QuestManagerUpdate;
    private float m_activeQuestChangeTimer;
    private int curIdx;

    /// <summary>The next quest comes in under the pointer that collected, and the second half of a double click is not meant for it.</summary>
    private float _deafUntil;

    /// <summary>By id, because loading a game replaces the quests themselves.</summary>
    public string? ShownQuestID { get; private set; }

    /// <summary>Hidden while there is no quest. This component is outside it, and so can bring it back.</summary>
    public Widget Banner { get; set; } = null!;

    public Animator Motion { get; set; } = null!;

    public Label m_txtDesc { get; set; } = null!;

    public Button m_btnCollect { get; set; } = null!;

    public Button m_btnGo { get; set; } = null!;

    public Button m_btnProgress { get; set; } = null!;

    public Button m_btnValueProgress { get; set; } = null!;

    private static QuestGUIManager Panel => QuestGUIManager.Current!;

    private static bool IsAllowed => OnBoardingManager.Current?.m_allowActiveQuest != false;

    /// <summary>The banner belongs with the HUD's corner groups: while a cutscene has put them away, neither its own turn nor a HUD that comes back brings it out.</summary>
    public void Open()
    {
        if (IsAllowed && gui.AreFixedGuiElementsShown && Motion.State is not ("Open" or "Switch"))
        {
            Motion.Play("Open");
        }
    }

    public void Close()
    {
        if (IsAllowed && Motion.State is "Open" or "Switch")
        {
            Motion.Play("Close");
        }
    }

    /// <summary>Chooses the quest with the lowest order, and lines the others up behind it.</summary>
    public void SetupActiveQuest(bool refresh)
    {
        cycleOrder.Clear();
        var best = int.MaxValue;
        foreach (var row in QuestManager.GetActiveQuestList().Select(quest => quest.Data!).Where(row => !row.IsFiller))
        {
            cycleOrder.Insert(row.Order < best ? 0 : cycleOrder.Count, row.ID);
            best = Math.Min(best, row.Order);
        }

        ShownQuestID = cycleOrder.FirstOrDefault();
        if (refresh)
        {
            UpdateActiveQuest();
        }
    }

    public void InProgressPressed()
    {
        if (Time.Now >= _deafUntil && !ConfirmsPlacement())
        {
            Panel.InProgressPressed(ShownQuestID);
        }
    }

    public void OnSelected()
    {
        if (Time.Now >= _deafUntil && !ConfirmsPlacement())
        {
            Panel.OnGoQuest(ShownQuestID);
        }
    }

    public void OnCollected()
    {
        if (Panel.TryComplete(ShownQuestID, multiplier: 1))
        {
            Panel.ResourceFX();
            QuestManager.SavePlayerQuestData();
            SaveLoadMap.Instance.SaveGameData(false);
            _deafUntil = Time.Now + GoalPanel.DoubleClickSeconds;
            Run(SwitchQuest());
        }
    }

    /// <summary>Hiding the HUD puts the banner away, so it opens whenever the HUD comes back.</summary>
    protected override void OnEnable() => After(0f, OpenUnlessCovered);

    protected override void OnStart() => SetupActiveQuest(true);

    protected override void OnFrame()
    {
        if ((m_QuestManagerUpdate += Time.Delta) > QuestGUIManager.EvaluationInterval)
        {
            m_QuestManagerUpdate = 0f;
            Evaluate();
        }

        // While the pointer rests on the banner it keeps its quest, so that what the player read is what the press does.
        var turnSeconds = SettingsManager.GetInt("ACTIVE_QUEST_REFRESH_TIME");
        if (m_activeQuestChangeTimer < turnSeconds - 1 && Ui.IsPointerOver(Banner))
        {
            return;
        }

        if ((m_activeQuestChangeTimer += Time.Delta) >= turnSeconds)
        {
            m_activeQuestChangeTimer = 0f;
            ShowNextQuest();
        }
        else if (m_activeQuestChangeTimer >= turnSeconds - 1)
        {
            Close();
        }
    }

    /// <summary>With a building picked up, a press only puts it down.</summary>
    private static bool ConfirmsPlacement()
    {
        var isHolding = BuildingCreator.Instance.IsReselect;
        if (isHolding)
        {
            BuildingCreator.Instance.OK();
        }

        return isHolding;
    }

    private void Evaluate()
    {
        if (!BuildingCreator.Instance.IsMovingPadActive())
        {
            QuestManager.Update();
        }

        if (QuestManager.Find(ShownQuestID) is null or { State: Quest.eState.COMPLETED })
        {
            SetupActiveQuest(false);
        }

        UpdateActiveQuest();

        // The open panel needs the flag to rebuild its list.
        if (!gui.IsQuestsPanelActive())
        {
            QuestManager.ClearDirtyFlag();
        }
    }

    private void ShowNextQuest()
    {
        SetupActiveQuest(false);
        curIdx = curIdx + 1 < cycleOrder.Count ? curIdx + 1 : 0;
        ShownQuestID = cycleOrder.ElementAtOrDefault(curIdx);
        UpdateActiveQuest();
        OpenUnlessCovered();
    }

    private void OpenUnlessCovered()
    {
        if (!gui.IsPanelActive())
        {
            Open();
        }
    }

    private void UpdateActiveQuest()
    {
        if (QuestManager.Find(ShownQuestID) is not { Data: { } row } quest)
        {
            Banner.Active = false;
            return;
        }

        var progress = quest.IsReady ? null : quest.Progress;
        var note = quest.IsReady ? Storage.ShortNoteFor(row.Rewards) : "";
        (Banner.Active, m_txtDesc.Text) = (true, row.Describe(isRunning: quest.State == Quest.eState.IN_PROGRESS) + (note == "" ? "" : $"\n<color=#{StorageNoteColour}>{note}</color>"));
        (m_btnCollect.Active, m_btnGo.Active) = (quest.IsReady, !quest.IsReady && progress is null);
        (m_btnProgress.Active, m_btnValueProgress.Active) = (progress is not null && quest.isTimed, progress is not null && !quest.isTimed);
        m_btnProgress.Text = m_btnValueProgress.Text = progress ?? "";
    }

    private IEnumerator<Wait> SwitchQuest()
    {
        Motion.PlayFrom("Switch", 0f);
        yield return Wait.Seconds(SwitchSeconds);

        SetupActiveQuest(true);
    }
}
