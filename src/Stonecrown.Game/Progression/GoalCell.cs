using Stonecrown.Engine.Core;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Progression;

/// <summary>The "amount,level,target" cell that the quests' and the achievements' sheets share.</summary>
/// <param name="Level">Counted from 0; the sheets count from 1.</param>
internal readonly record struct GoalCell(int Amount, int Level, string Target)
{
    /// <summary>Anything but three parts asks for nothing.</summary>
    public static GoalCell Read(SheetRow row, int cell) => row.Text(cell).Split(',') is [var amount, var level, var target]
        ? new GoalCell(SheetRow.ParseInt(amount), SheetRow.ParseInt(level) - 1, target)
        : new GoalCell(0, 0, "");

    /// <summary>The member that a cell names, with a warning when it holds something else.</summary>
    public static T Recognise<T>(SheetRow row, int cell, string column, T unknown) where T : struct, Enum
    {
        if (row[cell] is { Length: > 0 } text && !Enum.IsDefined(typeof(T), text))
        {
            Log.Warning($"Warning: {column} {text} not recognised!");
        }

        return row.Member(cell, unknown);
    }

    /// <summary>Null unless the name is exactly a member's.</summary>
    public static Enum? Named(Type? enumeration, string name) =>
        enumeration is not null && name != "NULL" && Enum.IsDefined(enumeration, name) ? (Enum)Enum.Parse(enumeration, name) : null;
}
