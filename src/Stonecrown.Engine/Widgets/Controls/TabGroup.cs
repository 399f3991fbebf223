using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Layout;

namespace Stonecrown.Engine.Widgets.Controls;

/// <summary>A row of toggles of which one is on, each with an optional page that is shown with it.</summary>
public class TabGroup : Row
{
    private readonly List<(Toggle Tab, Node? Page)> _tabs = [];

    public TabGroup(Action<int>? onSelect = null) : base(spacing: 6f) => Changed += onSelect;

    /// <summary>The player chose another tab. Setting <see cref="Selected"/> does not raise this.</summary>
    public event Action<int>? Changed;

    public int Count => _tabs.Count;

    public int Selected
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < _tabs.Count; i++)
            {
                _tabs[i].Tab.IsOn = i == value;
                _tabs[i].Page?.Active = i == value;
            }
        }
    }

    public Toggle this[int index] => _tabs[index].Tab;

    public void AddTab(Toggle tab, Node? page = null)
    {
        var index = _tabs.Count;
        _tabs.Add((tab, page));
        tab.Clicked += () => Choose(index);
        Add(tab);
        Selected = Selected;
    }

    private void Choose(int index)
    {
        var isNew = index != Selected;
        Selected = index;
        if (isNew)
        {
            Changed?.Invoke(index);
        }
    }
}
