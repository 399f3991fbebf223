using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Director;

namespace Stonecrown.Game.Foundation.Gui;

// What the tutorial allows.
public sealed partial class GuiManager
{
    private static readonly string[] GatedButtons =
    [
        "XP", "Settings", "ShowCommodities", "Buildings", "Gambling", "DragonCustomisation", "Decorations", "Quests", "ChestSelection", "Match3",
        "AvailableCharacters", "AvailableBattleUnits", "Shop", "Stats", "ChooseIsland", "Trophies", "NewsFeed", "SelectBattleUnits", "Camera",
    ];

    private (Button Button, string Gate)[]? _gatedHudButtons;

    public EnabledGUIButton[] m_EnabledGUIButtons { get; } = [.. GatedButtons.Select(name => new EnabledGUIButton(name))];

    public bool _onBoardingMode { get; set; }

    public bool _commodityInteraction { get; set; } = true;

    public bool _battleIslandShowIntro { get; set; }

    /// <summary>A button without a record is always open.</summary>
    public bool IsButtonActive(string buttonName) => Array.Find(m_EnabledGUIButtons, button => button.m_PanelType == buttonName)?.m_bEnabled ?? true;

    public void EnableButton(string buttonName, bool bEnabled)
    {
        foreach (var button in m_EnabledGUIButtons.Where(button => button.m_PanelType == buttonName))
        {
            button.m_bEnabled = bEnabled;
        }
    }

    public void EnableAllButtons(bool bEnabled) => Array.ForEach(m_EnabledGUIButtons, button => button.m_bEnabled = bEnabled);

    public void SetOnboardingMode(bool on) => _onBoardingMode = on;

    public bool GetOnboardingMode() => _onBoardingMode;

    public void SetCommodityInteraction(bool on) => _commodityInteraction = on;

    public bool GetGamblingAvailable() => Stats.Instance.bGamblingWheelAvailable;

    /// <summary>A HUD button whose panel a lesson holds shut looks locked, rather than live and dead to a tap.</summary>
    private void ShowGatedButtons()
    {
        _gatedHudButtons ??= [.. new (Button? Button, string Gate)[]
        {
            (BuildButton, "Buildings"), (QuestsButton, "Quests"), (IslandButton, "ChooseIsland"), (BattleButton, "SelectBattleUnits"),
            (ArmyButton, "SelectBattleUnits"), (DailyButton, "SelectBattleUnits"), (DragonButton, "DragonCustomisation"),
            (GamblingButton, "Gambling"), (ShopButton, "Shop"), (ChestButton, "ChestSelection"), (NewsButton, "NewsFeed"),
            (StatsButton, "Stats"), (TrophiesButton, "Trophies"), (LevelButton, "XP"),
        }.Where(gated => gated.Button is not null).Select(gated => (gated.Button!, gated.Gate))];
        foreach (var (button, gate) in _gatedHudButtons)
        {
            button.Interactable = IsButtonActive(gate);
        }

        // A lesson that blocks building sends the build button to the decorations, so their gate is the one that counts.
        if (OnBoardingManager.Current is { m_bBlockBuilding: true } && BuildButton is not null)
        {
            BuildButton.Interactable = IsButtonActive("Decorations");
        }
    }

    /// <summary>Opens the panel if its gate allows, and says whether it did.</summary>
    private bool OpenBehind(string gate, ePanel panel)
    {
        if (!IsButtonActive(gate))
        {
            return false;
        }

        ActivatePanel(panel, true);
        return true;
    }
}
