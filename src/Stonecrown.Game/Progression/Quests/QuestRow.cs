namespace Stonecrown.Game;

/// <summary>One quest in the panel's list. It knows its quest by id, because the list reorders as quests become ready.</summary>
public sealed class QuestRow : Component
{
    public const string GoalPictures = "Prefabs/Quests/Categories/";

    private (eCommodityType Commodity, int Amount)[] _rewards = [];

    public string QuestID { get; private set; } = "";

    public Image CategoryIcon { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Label Description { get; set; } = null!;

    public Image GoalPicture { get; set; } = null!;

    public IReadOnlyList<AmountLabel> Rewards { get; set; } = null!;

    public Button CollectButton { get; set; } = null!;

    public Button AdvertButton { get; set; } = null!;

    public Button GoButton { get; set; } = null!;

    /// <summary>On the Go button, until that has been pressed.</summary>
    public Widget NewMarker { get; set; } = null!;

    /// <summary>The time left; it offers to finish now.</summary>
    public Button TimeButton { get; set; } = null!;

    /// <summary>The count so far; it leads to the goal as Go does.</summary>
    public Button CountButton { get; set; } = null!;

    /// <summary>The rewards and the buttons.</summary>
    public Widget Goal { get; set; } = null!;

    /// <summary>Takes their place on a filler.</summary>
    public Widget NothingLeft { get; set; } = null!;

    public void Show(Quest quest, QuestData row)
    {
        QuestID = Node.Name = quest.ID;
        var (icon, title) = row.Category switch
        {
            eQuestCategory.BUILDING => ("QuestBuilding", "QUEST_BUILD"),
            eQuestCategory.ARMY => ("QuestArmy", "QUEST_ARMY"),
            eQuestCategory.CAMPAIGN => ("QuestCampaign", "QUEST_CAMPAIGN"),
            eQuestCategory.OTHER => ("QuestOther", "QUEST_OTHER"),
            _ => ("QuestOther", ""),
        };
        CategoryIcon.Show(icon);
        (Title.Text, Description.Text) = (TextManager.GetText(title), row.Describe(isRunning: !quest.IsReady));
        GoalPicture.Show(row.GoalConditionType is { } goal ? GoalPictures + goal : icon);
        (Goal.Active, NothingLeft.Active) = (!row.IsFiller, row.IsFiller);
        CollectButton.Active = AdvertButton.Active = quest.IsReady;
        NewMarker.Active = !quest.bViewed;
        foreach (var (slot, (commodity, amount)) in Rewards.Zip(row.Rewards))
        {
            slot.Icon.Show(new Storage(commodity).Name);
            (slot.Value, slot.Active) = (amount, true);
        }

        _rewards = [.. row.Rewards];

        ShowProgress(quest);
    }

    /// <summary>Collected while the pointer rested on the list: the row keeps its place until the list is rebuilt, with nothing to press.</summary>
    public void ShowCollected()
    {
        Goal.Active = false;
        Description.Text = TextManager.GetText("QUEST_COLLECTED");
    }

    /// <summary>A reward that the storage would not keep whole is written in red.</summary>
    /// <param name="keeps">What the storage would keep of a reward; null while the quest cannot be collected.</param>
    public void ShowRoom(Func<eCommodityType, int, int>? keeps)
    {
        foreach (var (slot, (commodity, amount)) in Rewards.Zip(_rewards))
        {
            slot.IsAffordable = keeps is null || keeps(commodity, amount) >= amount;
        }
    }

    public void ShowProgress(Quest quest)
    {
        var progress = quest.IsReady ? null : quest.Progress;
        GoButton.Active = !quest.IsReady && progress is null;
        (TimeButton.Active, CountButton.Active) = (progress is not null && quest.isTimed, progress is not null && !quest.isTimed);
        TimeButton.Text = CountButton.Text = progress ?? "";
    }
}
