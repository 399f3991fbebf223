/*
 * Turns each entry of a collection initialiser into a themed toggle and hands it, with its page if
 * it has one, to the base tab group, which also receives the selection callback.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Scenes.Pieces;

/// <summary>A row of tabs, written as <c>new Tabs(onSelect) { "KEY", { "KEY", "Icon" }, { "KEY", "Icon", page } }</c>.</summary>
public sealed class Tabs(Action<int>? onSelect = null) : TabGroup(onSelect)
{
    public void Add(string key, string? icon = null, Node? page = null)
    {
        var tab = new Toggle
        {
            Name = key,
            Background = Theme.Wood with { Radius = 14f },
            OnBackground = Theme.Gold with { Radius = 14f },
            MinWidth = 110f,
            Height = 52f,
            Padding = new Insets(18f, 2f, 18f, 7f),
            Caption = new Text(key, Theme.Outlined(20f)),
            Icon = icon is null ? null : new Icon(icon, 32f),
        };
        // The row shows the very widgets held in Caption and Icon, so both are set first.
        tab.Add(new Row { Items = tab.Icon is null ? [tab.Caption] : [tab.Icon, tab.Caption] });
        AddTab(tab, page);
    }
}
