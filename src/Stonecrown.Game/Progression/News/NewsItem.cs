/*
 * Displays one news entry as a header, a description, one picture and one group of buttons. The
 * two public ways of showing it load their own picture, then share a private overload that
 * switches the other widgets off. Button presses are passed to NewsManager with the item itself,
 * so the item decides nothing about what they do.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Progression.News;

/// <summary>One line of the news feed.</summary>
public sealed class NewsItem : Component
{
    public Image sprIcon { get; set; } = null!;
    public Image sprIconBG { get; set; } = null!;
    public Label txtHeader { get; set; } = null!;
    public Label txtDescription { get; set; } = null!;
    public Widget ContainerGoTo { get; set; } = null!;
    public Widget ContainerClose { get; set; } = null!;
    public Widget ContainerRevenge { get; set; } = null!;

    /// <summary>Where the building stood when it was finished. Saves don't keep it.</summary>
    public Vector3? Pos { get; set; }

    public eBattleUnit UnitIdx { get; set; }

    public void OnButtonClose() => NewsManager.Instance.Remove(this);

    public void OnButtonGo() => NewsManager.Instance.OnGoButton(this);

    public void OnButtonRevenge() => NewsManager.Instance.OnRevengeButton(this);

    /// <summary>
    /// The caller chooses the buttons, which must be one of this item's three containers; anything
    /// else leaves all three hidden.
    /// </summary>
    public void Show(Widget buttons, string category, string header, string description)
    {
        sprIconBG.Show("Prefabs/Quests/Categories/" + category);
        Show(buttons, sprIconBG, header, description);
    }

    /// <summary>
    /// Island news uses the other image and offers the go-to buttons whatever the caller's news is
    /// about.
    /// </summary>
    public void ShowOnIsland(int island, string header, string description)
    {
        sprIcon.Show($"Islands/{island}");
        Show(ContainerGoTo, sprIcon, header, description);
    }

    private void Show(Widget buttons, Image picture, string header, string description)
    {
        // Every group is set, not just the chosen one, so showing an item again leaves nothing
        // visible from its earlier use.
        Array.ForEach([ContainerGoTo, ContainerClose, ContainerRevenge], group => group.Active = group == buttons);
        Array.ForEach([sprIcon, sprIconBG], image => image.Active = image == picture);
        (txtHeader.Text, txtDescription.Text) = (header, description);
    }
}
