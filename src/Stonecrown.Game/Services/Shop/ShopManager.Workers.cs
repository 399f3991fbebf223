/*
 * Runs the workers' page: it leads to the training screen, finishes training for mana, and
 * refreshes the cards in each frame while the page is showing.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Services.Shop;

public sealed partial class ShopManager
{
    private const float PulseDegreesPerSecond = 270f;

    /// <summary>
    /// One angle for all cards, so they pulse in step; at 270 degrees a second a cycle takes a
    /// third over one second.
    /// </summary>
    private float m_PulseRotationMain;

    /// <summary>In the order of <see cref="eCharacter"/>.</summary>
    public IReadOnlyList<WorkerEntry> m_CreatureListObjects { get; set; } = [];

    public Widget m_CreaturesScrollList { get; set; } = null!;

    public void OnTrainCreature(eCharacter characterToTrain)
    {
        gui.HideShop();
        // The worker is chosen before the training screen is shown.
        gui.ScreenOf<TrainingManager>(GuiManager.ePanel.TRAINING)?.SetCharacterType(characterToTrain);
        gui.ShowTraining();
    }

    /// <summary>
    /// The count can be fractional and the cost is cut to whole mana: 2.5 workers at 5 mana each
    /// cost 12.
    /// </summary>
    public void OnCompleteTrainingEarly(int idx) =>
        TrainingManager.FinishWorkers(idx, (int)(Stats.Instance.CurCharacterInTrainingCount[idx] * CharacterDataManager.GetCharacterData(idx)!.InstantCompleteManaCost));

    protected override void OnFrame()
    {
        if (m_CreaturesScrollList.Active)
        {
            UpdateCreaturesScrollList();
        }
    }

    private void UpdateCreaturesScrollList()
    {
        m_PulseRotationMain += Time.Delta * PulseDegreesPerSecond;
        for (var kind = 0; kind < m_CreatureListObjects.Count; kind++)
        {
            m_CreatureListObjects[kind].Refresh(kind, m_PulseRotationMain);
        }
    }
}
