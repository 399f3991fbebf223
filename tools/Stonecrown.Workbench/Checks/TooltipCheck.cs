/*
 * Builds the kingdom scene, gathers the names of its widgets and holds the tooltip rows against
 * them. Header, description and info button texts are looked up through TextManager, where getting
 * the key back means that there is no text.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Tutorial.Tooltips;

namespace Stonecrown.Workbench.Checks;

/// <summary>Every row of the Tooltips sheet names controls that the kingdom has and texts that exist, and so does every info button's card.</summary>
internal sealed class TooltipCheck : IContentCheck
{
    public IEnumerable<string> Problems(Catalogue content)
    {
        // Single throws unless exactly one scene has this name.
        var recipe = content.All<SceneRecipe>().Single(scene => scene.Name == "Game_Demo").Item;
        var kingdom = WholeScene.Build(recipe);
        // Inactive widgets count too. Names are put in lower case but triggers are compared as
        // they stand, so a trigger with a capital letter finds no match.
        var names = kingdom.SelectMany(root => root.Tree(includeInactive: true)).OfType<Widget>().Select(widget => widget.Name.ToLowerInvariant()).ToHashSet();
        // Must come before m_tooltips is read below.
        TooltipDataManager.LoadItems();
        // Rows are numbered from 1 in the messages, so index 0 is row 1.
        foreach (var (row, number) in TooltipDataManager.m_tooltips.Select((row, index) => (row, index + 1)))
        {
            foreach (var key in new[] { row.m_headerText, row.m_descriptionText }.Where(key => TextManager.GetText(key) == key))
            {
                yield return $"Tooltips row {number} asks for the text \"{key}\", which does not exist";
            }

            foreach (var trigger in row.m_triggerObjects.Where(trigger => !names.Contains(trigger)))
            {
                yield return $"Tooltips row {number} names \"{trigger}\", which is no control of the kingdom";
            }
        }

        foreach (var (type, tip) in ToolTipInfoManager.InfoTips.Where(info => TextManager.GetText(info.Value.Tip) == info.Value.Tip))
        {
            yield return $"the info button {type} asks for the text \"{tip.Tip}\", which does not exist";
        }
    }
}
