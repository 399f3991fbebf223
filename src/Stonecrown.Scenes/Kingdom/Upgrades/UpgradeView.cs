/*
 * Builds the upgrade panel, which serves ordinary buildings and statues from one tree. The upper
 * part shows the picture, levels and figures; below it stand both the offers to upgrade by
 * resources or mana and the row of statue materials. Build creates the UpgradeManager, and Offers
 * and StatueMaterials fill more of its fields while the panel's initialiser runs. Each also stores
 * its whole row in the manager, so that either can be shown or hidden as one.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Kingdom.Upgrades;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Kingdom.Menus;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Upgrades;

internal sealed class UpgradeView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.UPGRADE;

    public Node Build(GuiManager gui)
    {
        // Figures must be set before the panel's initialiser, which reads them to place their
        // lines.
        var screen = new UpgradeManager(gui) { Figures = BuildMenuPieces.FigureLines() };
        var panel = new Panel(null, screen.OnButtonHideUpgradePanel, width: 820f, height: 560f)
        {
            screen,
            new Row(20f)
            {
                (screen.m_sprIcon = new Portrait(250f, 250f) { (screen.m_ParticleAffect = new Sparks(Theme.Twinkle).Anchored(Anchor.Fill)) }),
                new Column(10f)
                {
                    (screen.SubHeading = new Label(Theme.Heading)),
                    (screen.m_PanelLevelUp = new Row(14f)
                    {
                        (screen.CurrentLevel = new Label(Theme.Number)),
                        new Icon("ArrowRight", 28f),
                        (screen.NextLevel = new Label(Theme.Number)),
                    }),
                    screen.Figures.Select(figure => figure.Line),
                }.Growing(),
            }.Growing(),
            Offers(screen),
            StatueMaterials(screen),
            new WarningBanner(screen.Warning),
        };
        (screen.Heading, screen.Window, screen.CloseButton) = (panel.Title, panel.Window, panel.CloseButton);
        return panel.Named("UpgradePanel");
    }

    /// <summary>
    /// Fills the manager's cost and button fields, then returns the row that it also stores as
    /// Offers. The costs, the upgrade button and the lock must exist before the row is built,
    /// because its initialiser places them.
    /// </summary>
    private static Widget Offers(UpgradeManager screen)
    {
        screen.Costs = BuildMenuPieces.CostLines(screen.OnButtonCommodity);
        // This is the timed way, hence instantUpgrade is false; mana has its own handler below.
        // The button is made without a caption key.
        screen.UpgradeButton = new TextButton(null, Theme.Green, () => screen.OnButtonUpgrade(instantUpgrade: false), "Hammer").Named("StartUpgrade");
        screen.InstantButton = new PriceButton(eCommodityType.MANA, screen.OnButtonInstantUpgrade).Named("InstantUpgrade");
        // The lock is a button itself, so a press on a locked upgrade gets its own answer from the
        // manager instead of reaching what lies beneath.
        screen.m_PanelUpgradeLocked = new Button(screen.OnButtonUpgradeLocked)
        {
            new Row { new Icon("Lock", 38f), (screen.LockedLevel = new Label(Theme.Number)) },
        }.Boxed(Theme.Grey).Named("UpgradeLocked");
        // The kingdom's level bars only the timed upgrade: its lock lies over that card, and mana still buys the level at once.
        return screen.Offers = new Row(14f)
        {
            new Card
            {
                (screen.UpgradeHeader = new Label(Theme.Heading)),
                new Row(8f) { screen.Costs.Select(cost => cost.Button) },
                new Row(22f) { new Row(6f) { new Icon("Clock", 30f), (screen.InstantTime = new Label(Theme.Heading)) }, screen.UpgradeButton },
                screen.m_PanelUpgradeLocked.Floating(Anchor.AlongBottom, y: 12f).Set(locked => locked.Margin = new Insets(12f, 0f)).Sized(height: 68f),
            }.Growing(),
            new Card { (screen.InstantHeader = new Label(Theme.Heading)), new Icon("Bolt", 58f), screen.InstantButton }.Sized(width: 240f),
        };
    }

    /// <summary>
    /// Pairs each material button with a price by index, and adds one button to confirm a material
    /// and one to buy it.
    /// </summary>
    private static Widget StatueMaterials(UpgradeManager screen)
    {
        screen.m_MaterialButtons = BuildMenuPieces.MaterialButtons(120f, screen.OnButtonSelectMaterial);
        // One price for each button, so m_StatueCosts[i] belongs to m_MaterialButtons[i]. The
        // lengths must stay equal, because Zip stops at the shorter array and would leave the
        // remaining buttons off the panel.
        screen.m_StatueCosts = [.. screen.m_MaterialButtons.Select(_ => new Amount(eCommodityType.GOLD, style: Theme.Outlined(19f)))];
        return screen.m_PanelUpgradeStatue = new Row(14f)
        {
            screen.m_MaterialButtons.Zip(screen.m_StatueCosts, (button, price) => new Stack { button, price.Floating(Anchor.Bottom, y: -8f) }),
            new Spacer(),
            (screen.m_btnConfirmTexture = new TextButton("STATUE_CONFIRM", Theme.Green, screen.OnButtonConfirmMaterial, "Tick")),
            (screen.m_btnBuyMaterial = new PriceButton(eCommodityType.GOLD, screen.OnButtonPurchaseMaterial, "STATUE_BUY")),
        }.Padded(0f, 16f);
    }
}
