using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The twelve rows of a kit unit panel, which move units of each type between a left and a right column.</summary>
public abstract class UnitColumns : Component
{
    public const int unitsNo = Stats.SquadUnitTypes;

    private static readonly Colour Shown = Colour.White, Unavailable = Colour.Black;

    public Label[] LeftLabels { get; set; } = [];

    public Label[] RightLabels { get; set; } = [];

    public Widget[] existingUnitsPics { get; set; } = [];

    public Widget[] minusBt { get; set; } = [];

    public Widget[] allBt { get; set; } = [];

    public Widget[] noneBt { get; set; } = [];

    /// <summary>The counts that the left column shows.</summary>
    protected abstract int[] Left { get; }

    /// <summary>The counts that the right column shows.</summary>
    protected abstract int[] Right { get; }

    public void Commit(int i)
    {
        if (!MayChange() || Left[i] <= 0)
        {
            return;
        }

        if (Right[i] == 0)
        {
            minusBt[i].Active = true;
        }

        Left[i]--;
        Right[i]++;
        if (Left[i] == 0)
        {
            (allBt[i].Active, noneBt[i].Active) = (false, true);
        }

        UpdateUnits();
    }

    /// <summary>The minus button: one unit back.</summary>
    public void Cancel(int i)
    {
        if (!MayChange() || Right[i] <= 0)
        {
            return;
        }

        if (Right[i] == 1)
        {
            minusBt[i].Active = false;
        }

        Right[i]--;
        Left[i]++;
        UpdateUnits();
    }

    public void CommitAll(int i, bool all)
    {
        if (!MayChange())
        {
            return;
        }

        if (all ? MoveAllRight(i) : MoveAllLeft(i))
        {
            UpdateUnits();
        }
    }

    public void UpdateStats() => After(0.25f, UpdateUnits);

    /// <summary>Redraws every row: a count below 1 shows as a blank, and a type with no unit on either side goes dark.</summary>
    public void UpdateUnits()
    {
        for (var i = 0; i < unitsNo; i++)
        {
            LeftLabels[i].Text = Count(Left[i]);
            RightLabels[i].Text = Count(Right[i]);
            existingUnitsPics[i].Tint = Left[i] >= 1 || Right[i] >= 1 ? Shown : Unavailable;
        }

        UpdateMinusButtons();
    }

    /// <summary>Whether the counts may change now; the battle's panel refuses while a squad deploys.</summary>
    protected virtual bool MayChange() => true;

    protected abstract void UpdateMinusButtons();

    protected bool MoveAllRight(int i)
    {
        if (Left[i] < 1)
        {
            return false;
        }

        if (Right[i] == 0)
        {
            minusBt[i].Active = true;
        }

        Right[i] += Left[i];
        Left[i] = 0;
        (allBt[i].Active, noneBt[i].Active) = (false, true);
        return true;
    }

    private bool MoveAllLeft(int i)
    {
        if (Right[i] <= 0)
        {
            return false;
        }

        Left[i] += Right[i];
        Right[i] = 0;
        minusBt[i].Active = false;
        (allBt[i].Active, noneBt[i].Active) = (true, false);
        return true;
    }

    private static string Count(int count) => count < 1 ? " " : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
