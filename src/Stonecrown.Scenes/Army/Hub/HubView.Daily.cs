/*
 * Builds the daily battle's page and the picker for its unit. The page's choose button opens the
 * picker through ToggleDailyUnitPanel, and the picker's closing action calls the same method with
 * false. Either one can start the battle, as both have a button bound to SetDailyBattle. Labels
 * and buttons are stored in the hub, which they share.
 */
using Stonecrown.Art.Campaign;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Hub;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Hub;

internal sealed partial class HubView
{
    /// <summary>The troops and machines. An army of spells alone could win nothing.</summary>
    private const int DailyChoices = 8;

    /// <summary>
    /// The battle button is given no caption here, so its text has to come through the hub's field.
    /// </summary>
    private static Row DailyPage(SelectBattleUnitsManager hub) => new Row(spacing: 12f, align: Align.Stretch)
    {
        new Stack(Dusk)
        {
            new Image(HubPictures.DailyCastle).Sized(420f, 420f).Anchored(Anchor.Centre, y: 6f),
            new Row(spacing: 10f)
            {
                (hub.DailyDragon = new Portrait(96f, 96f)),
                (hub.DailyDragonName = new Label(Theme.Outlined(26f))),
            }.Anchored(Anchor.TopLeft),
            (hub.m_imgDailyBattleHP = new Bar(Theme.Red, 38f, "Castle").Anchored(Anchor.AlongBottom, y: 6f)),
        }.Padded(16f).Growing(),
        new Card
        {
            new Text("HUB_DAILY_HEADING", Theme.Small),
            (hub.m_txtChallengeName = new Label(Theme.Heading with { Size = 34f })),
            (hub.m_txtChallengeDesc = new Label(Theme.Body).Growing()),
            Fact("HUB_DAILY_REWARD", "Trophy", hub.m_dailyChallengeRewardTxt = new Label(Theme.Number)),
            Fact("HUB_DAILY_ENDS", "Clock", hub.m_txtChallengeTimer = new Label(Theme.Number)),
            new Text("HUB_DAILY_NOTE", Theme.Small),
            (hub.m_dailyChallengeChooseBtn = new TextButton("HUB_DAILY_CHOOSE", Theme.Blue, () => hub.ToggleDailyUnitPanel(true), "Cards")
                .Anchored(Anchor.FillWidth)),
            (hub.m_btnDailyBattle = new TextButton(null, Theme.Orange, hub.SetDailyBattle, "Sword").Anchored(Anchor.FillWidth).Named("StartDaily")),
        }.Sized(400f),
    }.Named("DailyPage");

    /// <summary>
    /// The caller makes the label and keeps it in the hub, so the value can change after the row is
    /// built. The spacer pushes the icon and value to the far end.
    /// </summary>
    private static Row Fact(string key, string icon, Label value) =>
        new Row { new Text(key), new Spacer(), new Icon(icon, 34f), value }.Boxed(Theme.Well).Padded(16f, 7f);

    private static Panel DailyPicker(SelectBattleUnitsManager hub)
    {
        // One number selects the picture, the name and the unit that a click sets, so the choices
        // must be the first rows of the unit table, in its order. The cards go into the hub's list
        // before the grid below reads it; a second call for the same hub would add them again.
        hub.m_dailyChallengeUnitButtons.AddRange(Enumerable.Range(0, DailyChoices).Select(unit => new ChoiceCard(
            new Image(ForceSlot.PictureOf(unit)),
            new Label(Theme.Caption, SelectBattleUnitsManager.RowOf(unit).Name),
            () => hub.SetAsDailyUnit(unit)).Named($"Pick{unit}")));
        // The picker starts hidden and waits for the page's button. Eight cards in four columns
        // make two rows.
        return new Panel("HUB_DAILY_CHOOSE", () => hub.ToggleDailyUnitPanel(false), width: 720f)
        {
            (hub.m_dailyChallengeUnitSelectionHeader = new Label(Theme.Heading)),
            new Grid(columns: 4) { hub.m_dailyChallengeUnitButtons },
            (hub.m_dailyChallegneChooseUnitsFightBtn = new TextButton("HUB_FIGHT", Theme.Orange, hub.SetDailyBattle, "Sword")),
        }.Named("DailyPicker").Hidden();
    }
}
