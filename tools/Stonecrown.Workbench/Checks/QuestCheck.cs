/*
 * Tests the quest table as a whole for duplicate ids, the quests the tutorial needs and the filler
 * that closes each listed category. Faults then tests each quest by itself: its texts, goal,
 * picture, rewards and successor. The order of the table matters, since both the closing filler
 * and the successor are judged by position.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Progression.Quests;
using Stonecrown.Game.Progression.Quests.Sheet;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every quest can be counted, followed and reached in this game, and the chains lead through all of them.</summary>
internal sealed class QuestCheck : IContentCheck
{
    /// <summary>
    /// Quest numbers, padded to four digits when looked up: 3 becomes QUEST_0003.
    /// </summary>
    private static readonly int[] GivenByTheTutorial = [3, 10, 11, 13, 15, 19, 26, 255];

    private static readonly (eQuestCategory Category, string Id)[] Fillers =
        [(eQuestCategory.CAMPAIGN, "QUEST_0262"), (eQuestCategory.OTHER, "QUEST_0263"), (eQuestCategory.ARMY, "QUEST_0264"), (eQuestCategory.BUILDING, "QUEST_0265")];

    public IEnumerable<string> Problems(Catalogue content)
    {
        var quests = QuestDataManager.GetQuestsAll();
        // The filler rule takes the last quest of the category in table order, which must be
        // marked as a filler and carry the expected id. A category with no quests gives null and
        // is reported too.
        return
        [
            .. quests.CountBy(quest => quest.ID).Where(id => id.Value > 1).Select(id => $"there are {id.Value} quests called {id.Key}"),
            .. GivenByTheTutorial.Select(number => $"QUEST_{number:0000}").Where(id => QuestDataManager.GetQuestData(id) is null).Select(id => $"the tutorial's {id} is missing"),
            .. Fillers.Where(filler => quests.LastOrDefault(quest => quest.Category == filler.Category) is not { IsFiller: true } last || last.ID != filler.Id)
                .Select(filler => $"{filler.Category} does not end with the filler {filler.Id}"),
            .. quests.SelectMany(quest => Faults(quest, [.. quests], content).Select(fault => $"{quest.ID} {fault}")),
        ];
    }

    private static IEnumerable<string> Faults(QuestData quest, List<QuestData> quests, Catalogue content)
    {
        // GetText returning the key means there is no text. Distinct keeps a key used for both
        // opening and closing from being reported twice.
        foreach (var key in new[] { quest.OpeningText, quest.ClosingText }.Distinct().Where(key => TextManager.GetText(key) == key))
        {
            yield return $"has no text {key}";
        }

        // A filler needs only its texts; the rules below concern quests with a goal.
        if (quest.IsFiller)
        {
            yield break;
        }

        if (!QuestReach.CanBeDone(quest, quests))
        {
            yield return "has a goal that cannot be counted, followed or reached";
        }

        if (content.Find<Picture>(QuestRow.GoalPictures + quest.GoalConditionType) is null)
        {
            yield return "has no picture for its goal";
        }

        if (quest.Rewards.Count() != 2)
        {
            yield return "does not pay exactly two resources";
        }

        // An empty successor ends the chain and is allowed. Otherwise the search starts one place
        // after this quest, so one at index 4 looks from index 5 on, and a link backwards or to
        // itself is reported.
        if (quest.QuestUnlock01 != "" && !quests.Skip(quests.IndexOf(quest) + 1).Any(next => next.ID == quest.QuestUnlock01 && next.Category == quest.Category))
        {
            yield return $"is followed by {quest.QuestUnlock01}, which is no later quest of its category";
        }
    }
}
