/*
 * Shows the news entries, with a notice when there are none, and counts them all as seen when the
 * panel opens. NewsManager owns the list and calls UpdateScrollList after each change it makes.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Progression.News;

public sealed class PanelNews : Component
{
    public Widget Entries { get; set; } = null!;
    public Widget NoNews { get; set; } = null!;
    public Button ClearButton { get; set; } = null!;

    /// <summary>The panel's close button.</summary>
    public Button CloseButton { get; set; } = null!;

    public void UpdateScrollList()
    {
        NoNews.Active = NewsManager.Instance.m_ActiveNewsContainer.Count == 0;
        ClearButton.Interactable = !NoNews.Active;
    }

    public void OnButtonBack() => GuiManager.Instance.HideNewsFeed();

    public void ClearAll()
    {
        // Remove takes entries out of the list being walked, so the loop runs over a copy; a
        // direct foreach would throw.
        foreach (var entry in NewsManager.Instance.m_ActiveNewsContainer.ToList())
        {
            NewsManager.Instance.Remove(entry.m_item!);
        }
    }

    protected override void OnEnable()
    {
        UpdateScrollList();
        NewsManager.Instance.NewsItems = NewsManager.Instance.m_ActiveNewsContainer.Count;
    }
}
