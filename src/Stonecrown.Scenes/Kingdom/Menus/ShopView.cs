/*
 * Builds the shop: three columns for things to build, a row of cards for training workers, and the
 * tabs that switch between them. Build creates the ShopManager first, since the tabs and cards
 * call its methods, then fills its fields with the widgets placed in the panel. The building
 * columns start empty and the manager gets the entry template for them, whereas the worker cards
 * are complete from the start, one for each eCharacter value.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Shop;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;
using Stonecrown.Scenes.Tutorial.Tooltips;

namespace Stonecrown.Scenes.Kingdom.Menus;

internal sealed class ShopView : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.SHOP;

    public Node Build(GuiManager gui)
    {
        var shop = new ShopManager(gui)
        {
            m_pfbShopItemBuilding = BuildMenuPieces.Entry,
            m_ColouredBGPanels = [Tinted(0xDDE3EA), Tinted(0xFFE49A), Tinted(0xE6CFFA)],
            m_BuildingsScrollList = [new Column(10f), new Column(10f), new Column(10f)],
        };
        // Indexed by tab number, so the order must match the tabs built on the next line:
        // buildings, decorations, statues, workers.
        Action[] pages = [shop.OnButtonBuildings, shop.OnDecorationsButtonPressed, shop.OnStatueButtonPressed, shop.OnButtonCreatures];
        var tabs = BuildMenuPieces.ShopTabs(tab => pages[tab]()).WithWorkers();
        // The list is read twice, for the entries the shop keeps and for the cards on screen.
        // Without ToList each reading would build new cards, and the shop would update counts that
        // nobody sees.
        var workers = Enum.GetValues<eCharacter>().Select(kind => WorkerCard(shop, kind)).ToList();
        shop.m_CreatureListObjects = workers.ConvertAll(worker => worker.Entry);
        var panel = new Panel(null, shop.OnBackButton, width: 970f, height: 600f)
        {
            shop,
            (shop.Tabs = tabs),
            (shop.m_PageBuildings = new Row(12f) { shop.m_BuildingsScrollList }),
            (shop.m_CreaturesScrollList = new Row(12f) { workers.Select(worker => worker.Card) }.Growing()),
        };
        shop.m_txtHeading = panel.Title;
        return panel.WithInfo(2).Named("ShopPanel");
    }

    /// <summary>
    /// Only the card's lower colour changes; everything else follows Theme.Card.
    /// </summary>
    private static BoxStyle Tinted(uint colour) => Theme.Card with { Bottom = Colour.Hex(colour) };

    /// <summary>
    /// Returns the card for the panel and the entry for the shop, which share the count, the
    /// training amount and the finish button. Name, costs and training time are written once here,
    /// so they don't follow later changes to the character data.
    /// </summary>
    private static (Widget Card, WorkerEntry Entry) WorkerCard(ShopManager shop, eCharacter kind)
    {
        // Every eCharacter value needs a data row, because the row is read below without a null
        // check.
        var row = CharacterDataManager.GetCharacterData((int)kind)!;
        var finish = new PriceButton(eCommodityType.MANA, () => shop.OnCompleteTrainingEarly((int)kind), "SHOP_COMPLETE_NOW");
        var entry = new WorkerEntry(new Label(Theme.Number), new Amount("Hourglass"), finish);
        var card = new Card
        {
            new Label(Theme.Heading, row.Name),
            new Portrait(170f, 110f, Content.Load<Picture>("Prefabs/Characters/GUI/" + kind)),
            new Row(18f) { entry.Count, entry.InTraining },
            new Row { new Amount(eCommodityType.GOLD, row.CostGold, Theme.Body), new Amount(eCommodityType.MANA, row.CostMana, Theme.Body) },
            new Label(Theme.Small, "TIME " + PreHelpers.GetClockString(row.TrainingTime)),
            new TextButton("SHOP_TRAIN", Theme.Green, () => shop.OnTrainCreature(kind)).Named("Train" + kind),
            finish,
        };
        return (card.Sized(width: 214f), entry);
    }
}
