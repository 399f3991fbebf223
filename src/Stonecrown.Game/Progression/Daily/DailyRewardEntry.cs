using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Progression.Daily;

/// <summary>One thing that a day pays: a resource's amount by its own icon, or a dragon's name.</summary>
public sealed record DailyRewardEntry(Widget Holder, Image Icon, Label Amount)
{
    /// <summary>Shows the things in order, one an entry, and hides the entries left over.</summary>
    public static void Fill(IReadOnlyList<DailyRewardEntry> entries, IEnumerable<(Picture? Icon, string Text)> things)
    {
        using var next = things.GetEnumerator();
        foreach (var entry in entries)
        {
            entry.Holder.Active = next.MoveNext();
            if (entry.Holder.Active)
            {
                (entry.Icon.Active, entry.Icon.Picture, entry.Amount.Text) = (next.Current.Icon is not null, next.Current.Icon, next.Current.Text);
            }
        }
    }
}
