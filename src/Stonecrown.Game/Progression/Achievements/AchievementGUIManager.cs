/*
 * Lists the player's achievements and lets finished tiers be collected. Opening the panel builds
 * one row for each listed achievement, and a row's button leads to OnCollectAchievement. That
 * queues the mana, advances the achievement in AchievementManager, then refreshes the rows where
 * they stand or rebuilds the list. Both ways run AchievementManager.Update first, so that rows
 * show fresh states and counts.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Progression.Achievements;

/// <summary>The achievements panel, with those that can be collected at the top.</summary>
public sealed class AchievementGUIManager(GuiManager gui) : GoalPanel(gui, eRewardLocation.achievement_reward)
{
    private static readonly PerGame<Action?> AchievementCollected = new();
    private static readonly PerGame<Action?> PanelClosed = new();

    private readonly List<AchievementRow> m_AchievementListObjects = [];

    public static event Action OnAchievementCollectedEvent
    {
        add => AchievementCollected.Value += value;
        remove => AchievementCollected.Value -= value;
    }

    public static event Action OnAchievementPanelClosedEvent
    {
        add => PanelClosed.Value += value;
        remove => PanelClosed.Value -= value;
    }

    public Template m_pfbAchievementItem { get; set; } = null!;

    public void OnCollectAchievement(string achievementId)
    {
        // The state is tested again here because CollectAchievement advances a tier without asking
        // whether it is ready.
        if (!IsListening || AchievementManager.Find(achievementId) is not { IsReady: true })
        {
            return;
        }

        NoteCollection();
        // The reward has to be read before CollectAchievement raises CurrentAward, or the next
        // tier's mana would be paid.
        Pending.Add(eCommodityType.MANA, AchievementManager.CalculateRewardValue(achievementId));
        AnalyticsManager.AchievementComplete(achievementId);
        AchievementManager.CollectAchievement(achievementId);
        AchievementCollected.Value?.Invoke();
        RebuildUnlessPointed(KeepRowsInPlace);
        ShowStorageNote();
    }

    public void OnButtonBack() => Gui.HideAchievements();

    public void OnQuestsButtonPressed()
    {
        Gui.HideAchievements();
        Gui.ShowQuests(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetupAchievementList();
        ShowStorageNote();
        foreach (var (position, row) in m_AchievementListObjects.Index())
        {
            PopIn(row, position + 1);
        }
    }

    protected override void OnClosed()
    {
        PanelClosed.Value?.Invoke();
        // Closing runs one more pass, which brings the ready count up to date after collections.
        AchievementManager.Update();
    }

    protected override void StoreList() => AchievementManager.SavePlayerAchievementData();

    protected override void Rebuild() => SetupAchievementList();

    /// <summary>A collected tier shows the next one where its row stands.</summary>
    private void KeepRowsInPlace()
    {
        AchievementManager.Update();
        foreach (var row in m_AchievementListObjects)
        {
            // AchievementRow.Show stores the achievement's ID as its node's name, and that is how
            // a row finds its record again. Order is left alone, so a row that is no longer ready
            // keeps its place until a rebuild.
            if (AchievementManager.Find(row.Node.Name) is { Data: { } data } achievement)
            {
                row.Show(achievement, data);
            }
        }
    }

    private void SetupAchievementList()
    {
        IsHeld = false;
        AchievementManager.Update();
        Clear(m_AchievementListObjects);
        // True sorts after false, hence the descending order to put ready rows first. The sort is
        // stable, so the rest keep the order of the list.
        foreach (var achievement in AchievementManager.GetAchievementList().OrderByDescending(achievement => achievement.IsReady))
        {
            var row = m_pfbAchievementItem.Spawn(List).Require<AchievementRow>();
            // GetAchievementList leaves out records without a catalogue row, so Data is present
            // here.
            row.Show(achievement, achievement.Data!);
            row.CollectButton.Clicked += () => OnCollectAchievement(achievement.ID);
            m_AchievementListObjects.Add(row);
        }
    }
}
