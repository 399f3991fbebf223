/*
 * Holds the HUD's groups and named buttons, and switches them for cutscenes, lessons and screen
 * rotation. Whole groups are hidden through ShowFixedGuiElements, while the smaller methods switch
 * one bar or button. AvoidNotch shifts the side groups when the screen has a notch to the left or
 * right.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Daily;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Foundation.Gui;

// The groups round the edge of the screen, and their buttons by name for whoever points at them or hides them.
public sealed partial class GuiManager
{
    /// <summary>
    /// In the units of a widget's Offset.
    /// </summary>
    private const float NotchWidth = 44f;

    public Widget BottomLeft { get; set; } = null!;

    public Widget BottomRight { get; set; } = null!;

    public Widget TopLeft { get; set; } = null!;

    public Widget TopMid { get; set; } = null!;

    public Widget TopRight { get; set; } = null!;

    public Widget LowerCommodityBar { get; set; } = null!;

    public Widget LowerCommodityBarMight { get; set; } = null!;

    /// <summary>
    /// ShowGatedButtons collects the gated buttons once, at its first call, and leaves out those
    /// that are null. Assign them before that call, or a lesson's gate will not show on them.
    /// </summary>
    public Button BuildButton { get; set; } = null!;

    public Button IslandButton { get; set; } = null!;

    public Button QuestsButton { get; set; } = null!;

    public Button ConstructionButton { get; set; } = null!;

    public Button BattleButton { get; set; } = null!;

    public Button DailyButton { get; set; } = null!;

    public Button ArmyButton { get; set; } = null!;

    public Button DragonButton { get; set; } = null!;

    public Button LevelButton { get; set; } = null!;

    public Button TrophiesButton { get; set; } = null!;

    public Button ShopButton { get; set; } = null!;

    public Button GamblingButton { get; set; } = null!;

    public Button GamblingButtonInactive { get; set; } = null!;

    public Button MenuButton { get; set; } = null!;

    /// <summary>What <see cref="MenuButton"/> opens. The buttons from here on are in it.</summary>
    public HudDrawer Menu { get; set; } = null!;

    public Button ChestButton { get; set; } = null!;

    public Button NewsButton { get; set; } = null!;

    public Button StatsButton { get; set; } = null!;

    public Button FollowCameraButton { get; set; } = null!;

    public Button ScreenshotButton { get; set; } = null!;

    public Button OptionsButton { get; set; } = null!;

    public Label TimeToNewDay { get; set; } = null!;

    /// <summary>Whether the HUD's corner groups are shown; a cutscene puts them away while it has the screen.</summary>
    public bool AreFixedGuiElementsShown => BottomLeft.Active;

    /// <summary>
    /// The five groups change together, which is why AreFixedGuiElementsShown can look at
    /// BottomLeft alone.
    /// </summary>
    public void ShowFixedGuiElements(bool isVisible) =>
        BottomLeft.Active = BottomRight.Active = TopLeft.Active = TopMid.Active = TopRight.Active = isVisible;

    /// <summary>
    /// Switches the whole top right group, so a later ShowFixedGuiElements(true) brings it back as
    /// well.
    /// </summary>
    public void ShowCommodityBars(bool isVisible) => TopRight.Active = isVisible;

    public void ShowLowerCommodityInfo(bool isVisible) => LowerCommodityBar.Active = isVisible;

    public void ShowLowerCommodityInfoMight(bool isVisible) => LowerCommodityBarMight.Active = isVisible;

    public void ShowButtonChest(bool isVisible) => ChestButton.Active = isVisible;

    public void SetupDailyButton()
    {
        // Init comes first, since m_newBattleAvailable is read from the manager below.
        DailyBattleManager.Init();
        // At level 1 the button is hidden, and from level 2 it is shown. ShowGatedButtons also
        // writes Interactable, from the SelectBattleUnits gate, so the later of the two calls
        // decides.
        DailyButton.Active = DailyButton.Interactable = Stats.Instance.CurrentDragonLevel > 1;
        ShowDailyNotification(DailyBattleManager.m_newBattleAvailable);
    }

    public void UpdateTimeToNewDay(int timeInSeconds) => TimeToNewDay.Text = "Reset in:\n" + PreHelpers.GetTimeString(timeInSeconds);

    public void SetupLandscapeDefault() => AvoidNotch(left: 0f, right: 0f);

    public void SetupLandscapeLeft() => AvoidNotch(left: NotchWidth, right: 0f);

    public void SetupLandscapeRight() => AvoidNotch(left: 0f, right: NotchWidth);

    /// <summary>
    /// Both sides are written at each call, so turning the screen clears the old shift. With the
    /// notch on the left, the left groups get 44 and the right ones go back to 0.
    /// </summary>
    private void AvoidNotch(float left, float right)
    {
        TopLeft.Offset = BottomLeft.Offset = new Vector2(left, 0f);
        // Negative, because the right groups have to move left to come inwards. TopMid is not
        // moved.
        TopRight.Offset = BottomRight.Offset = new Vector2(-right, 0f);
    }
}
