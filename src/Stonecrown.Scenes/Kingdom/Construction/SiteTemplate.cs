/*
 * Registers the template of a construction site, whose ConstructionSelector is the one component
 * that the display, the bubble and the saplings answer to. Build creates it first, and the two
 * helper methods then fill in its widget fields while they make the widgets. The finish button and
 * the collect bubble both call the site's Finish.
 */
using Stonecrown.Art.Kingdom;
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Player.State;
using Stonecrown.Scenes.Kingdom.Buildings;
using Stonecrown.Scenes.Kingdom.Mines;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Kingdom.Construction;

/// <summary>A site: the progress display, the bubble of a finished harvest, and the saplings of a tree that grows back.</summary>
internal sealed class SiteTemplate : IContentPack
{
    /// <summary>
    /// One collect bubble is made per entry, in a normal and a full version; a resource outside
    /// this list has no bubble to show.
    /// </summary>
    private static readonly eCommodityType[] Resources = [eCommodityType.STONE, eCommodityType.GOLD, eCommodityType.MANA];

    public void Register(Catalogue catalogue) => catalogue.AddTemplate("Prefabs/Construction", Build);

    private static Node Build()
    {
        // The saplings go both to the selector and into the plot, so that the selector switches
        // nodes which are already in the tree. They start hidden and are listed in growth order
        // for building size 1.
        Node[] saplings = [.. Enumerable.Range(0, SiteModels.GrowthStages).Select(stage => SiteModels.GrowingTree(stage).Hidden())];
        var site = new ConstructionSelector
        {
            ConstructionModelSizes = [new ConstructionModelList(BuildingSize: 1, saplings)],
            pfbUpgradeFX = BuildingTemplates.UpgradeEffect,
            CompletionSound = Content.Load<Sound>("Reward"),
            TutorialCompletionSound = Content.Load<Sound>("Unlock"),
            HarvestSound = Content.Load<Sound>("Chop"),
        };
        // The helper calls in this initialiser also set fields on the site, such as
        // CanvasProgressBar and CanvasCollectResource; leaving one out would leave its fields
        // unset.
        var plot = new Node { site, saplings, ProgressDisplay(site), CollectBubble(site) };
        plot.Tag = "Construction";
        return plot;
    }

    /// <summary>
    /// Makes the canvas with the picture, the progress bar with the remaining time as its caption,
    /// the workers and the finish button. It starts both hidden and at zero opacity, so whatever
    /// shows it has to change both.
    /// </summary>
    private static Widget ProgressDisplay(ConstructionSelector site)
    {
        // The amounts stand in the order Builder, Dwarf, Mage and start hidden.
        site.m_txtCommodity = [.. new[] { "Builder", "Dwarf", "Mage" }.Select(worker => new Amount(worker, style: Theme.Caption).Hidden())];
        site.ImgProgressBar = new Bar(Theme.Green, 24f).Sized(width: 150f);
        site.TxtTime = site.ImgProgressBar.Caption;
        site.TxtTime.Active = true;
        var finish = new Button(site.Finish) { new Row(3f) { (site.TxtPrice = new Label(Theme.Caption) { Wraps = false }), (site.PriceIcon = new Icon("Mana", 22f)) } }
            .Boxed(Theme.Purple with { Radius = 10f, Lip = 3f }).Padded(new Insets(10f, 4f, 8f, 7f)).Named("FinishSite");
        // The button makes no click of its own, as on the collect bubble; the site carries sounds
        // for completion and harvest.
        finish.ClickSound = null;

        // The site's timer and its finish button stay above the bubbles of the buildings in front of it.
        return site.CanvasProgressBar = new WorldCanvas
        {
            new Row(6f)
            {
                (site.PreviewIcon = new Portrait(58f, 58f)),
                new Column(4f) { site.ImgProgressBar, new Row(4f) { site.m_txtCommodity, finish } },
            }.Boxed(Theme.Plate).Padded(7f),
        }.At(0f, 7.5f, 0f).Hidden().Set(canvas => (canvas.Opacity, canvas.SortOrder) = (0f, canvas.SortOrder + 1));
    }

    private static Widget CollectBubble(ConstructionSelector site)
    {
        // Makes a dictionary with one hidden bubble per resource. Two calls give six bubbles, all
        // inside the one bobbing button, so a click on whichever is showing finishes the site.
        static Dictionary<eCommodityType, Widget> Bubbles(bool isFull) =>
            Resources.ToDictionary(resource => resource, Widget (resource) => MineViews.ResourceBubble(Icon.Of(resource), isFull).Hidden());

        site.FXCollectionObjects = Bubbles(isFull: false);
        site.FXCollectionFullObjects = Bubbles(isFull: true);
        return site.CanvasCollectResource = new WorldCanvas
        {
            new Button(site.Finish) { new Animator(MineViews.Bobbing), site.FXCollectionObjects.Values, site.FXCollectionFullObjects.Values }
                .Named("CollectHarvest").Set(button => button.ClickSound = null),
        }.At(0f, 1f, 0f).Hidden();
    }
}
