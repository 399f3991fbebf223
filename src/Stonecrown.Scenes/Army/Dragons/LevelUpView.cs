/*
 * Builds the level-up panel and ties it to a DragonLevelUpManager, which sits in the tree as the
 * panel's first child. The manager is made first because the panel's children use its reward
 * labels and its button handlers. The title and the Refused events are joined up last, once the
 * panel and its buttons exist.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Army.Dragons;

internal sealed class LevelUpView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.LEVELUPREWARDS;

    public Node Build(GuiManager gui)
    {
        // Each reward keeps its currency beside its label, so the manager can find the label to
        // fill for a given currency.
        static (eCommodityType, AmountLabel) Reward(eCommodityType commodity) => (commodity, new Amount(commodity, style: Theme.Title));
        static Widget Gain(string icon, string key) => new Row { new Icon(icon, 40f), new Text(key, align: Align.Start).Growing() }.Boxed(Theme.Well).Padded(12f, 6f);

        // The rewards have to be set before the panel is built, as its first row places these same
        // labels.
        var screen = new DragonLevelUpManager(gui) { Rewards = [Reward(eCommodityType.STONE), Reward(eCommodityType.GOLD), Reward(eCommodityType.MANA)] };
        // The panel gets neither a title nor a closing action, so the two buttons at the bottom
        // are the ways on that it offers, and Escape counts as collecting.
        var panel = new Panel(null, null, width: 780f)
        {
            screen,
            new SoundSource { Sound = Content.Load<Sound>("LevelUp"), PlaysWhenEnabled = true },
            new Row(20f)
            {
                (screen.Dragon = new Portrait(230f, 230f) { new Sparks(Theme.Confetti) { PlaysWhenShown = true }.Anchored(Anchor.Fill) }),
                new Column(12f)
                {
                    new Row(16f) { screen.Rewards.Select(reward => reward.Label) },
                    (screen.StorageNote = new Label(Theme.Body with { Colour = Theme.Bad }).Named("StorageNote").Hidden()),
                    Gain("Castle", "CHESTREWARD_CASTLEDEFENCE"),
                    (screen.m_txtRewardUnlock = Gain("Bolt", "LEVEL_UP_POWER")),
                }.Growing(),
            },
            new Row(16f)
            {
                (screen.WatchButton = new TextButton("LEVEL_UP_DOUBLE", Theme.Blue, screen.OnButtonWatchAd, "Advert")),
                (screen.CollectButton = new TextButton("GAMBLING_PANEL_FREE_SPIN", Theme.Green, screen.OnButtonCollect, "Gift") { AnswersEscape = true }.Named("CollectLevelUp")),
            },
        };
        screen.Heading = panel.Title;
        // Refused is separate from the click handlers passed to the buttons above, so each button
        // has two paths into the manager.
        screen.WatchButton.Refused += screen.OnWatchAdRefused;
        screen.CollectButton.Refused += screen.OnCollectRefused;
        return panel.Named("LevelUpPanel");
    }
}
