/*
 * Writes a building's figures into a fixed set of lines, hiding the lines left over and dropping
 * figures beyond the last line.
 */
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>A line of a building's figures: what it does now and, when upgrading, what it would do next.</summary>
public sealed record FigureLine(Widget Line, Image Icon, Label Caption, Label Current, Widget Arrow, Label Next)
{
    public static void Fill(IReadOnlyList<FigureLine> lines, BuildingFigure[] current, BuildingFigure[]? next = null)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            line.Line.Active = i < current.Length;
            // The arrow and next value show only when there is an upgrade to compare with; next
            // then needs at least as many figures as current, because both are read at the same
            // index.
            line.Arrow.Active = line.Next.Active = next is not null;
            if (line.Line.Active)
            {
                line.Icon.Show(current[i].Icon);
                (line.Caption.Text, line.Current.Text, line.Next.Text) = (TextManager.GetText(current[i].CaptionKey), current[i].Value, next?[i].Value ?? "");
            }
        }
    }
}
