/*
 * Runs the test buttons, which hold units or protect units and buildings. Each press goes through
 * Test, which drops it once the battle is over and delays the relay's input before acting.
 * Protection is nothing but a very high health value in the same fields that combat uses, so
 * ending it sets full health, whatever it was before. Stars mark what is protected, and
 * OnLateFrame keeps the button texts in step with the flags.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Kit.Pathfinding;

namespace Stonecrown.Game.Kit.KitBattle;

/// <remarks>The test buttons: hold or free every unit, and make units immortal and buildings indestructible.</remarks>
public sealed partial class Dereda
{
    /// <summary>
    /// Protected buildings still lose health: at one point per attacker a second, 20 attackers
    /// would need 50,000 s to use up 1,000,000.
    /// </summary>
    private const int Immortal = 1000000, FullLife = 100;

    public bool allStop { get; private set; }

    public bool allImmortalb { get; private set; }

    public bool allIndestructibleb { get; private set; }

    /// <summary>
    /// The text names what the next press will do, not the present state.
    /// </summary>
    public string allStopText => allStop ? "All Units\nMove" : "All Units\nStop";

    public string allImmortalText => allImmortalb ? "All Units\nMortal" : "All Units\nImmortal";

    public string allIndestructibleText => allIndestructibleb ? "All Buildings\nDestructible" : "All Buildings\nIndestructible";

    /// <summary>A marker for each squad, shown over its protected units.</summary>
    public Widget[] unitStar { get; init; } = [];

    public Template buildingStar { get; init; } = null!;

    /// <summary>The row of test buttons, which stands only while the battle lasts.</summary>
    public Widget TestButtons { get; set; } = null!;

    public Button AllStopBt { get; set; } = null!;

    public Button AllImmortalBt { get; set; } = null!;

    public Button AllIndestructibleBt { get; set; } = null!;

    public void OnAllStop() => Test(AllStop);

    /// <summary>
    /// The assignment flips the flag and passes its new value on, so flag and effect agree.
    /// </summary>
    public void OnAllImmortal() => Test(() => AllUnitsImmortal(allImmortalb = !allImmortalb));

    public void OnSelectedImmortal() => Test(() => SelectedImmortal(true));

    public void OnSelectedMortal() => Test(() => SelectedImmortal(false));

    public void OnAllIndestructible() => Test(() => AllBuildingsIndestructible(allIndestructibleb = !allIndestructibleb));

    public void OnSelectedIndestructible() => Test(() => SelectedIndestructible(true));

    public void OnSelectedDestructible() => Test(() => SelectedIndestructible(false));

    public void AllStop()
    {
        allStop = !allStop;
        foreach (var unit in DeployedUnits)
        {
            if (unit.Alive()?.Get<FighterController>() is { } fighter)
            {
                if (allStop)
                {
                    fighter.RevertToIdle();
                }
                else
                {
                    // Sends off every living unit, whatever it was doing when it was held.
                    fighter.RevertToPathWalk();
                }
            }
        }
    }

    public void AllUnitsImmortal(bool immortal)
    {
        foreach (var unit in DeployedUnits)
        {
            // Units that are gone are skipped. Turning protection off gives 100, even to a unit
            // that had 25 before.
            unit.Alive()?.Get<FighterController>()?.life = immortal ? Immortal : FullLife;
        }

        if (instantiationUnitIndex != -1)
        {
            // Stops at the last squad or the last marker, whichever comes first.
            for (var i = 0; i <= instantiationGroupIndex && i < unitStar.Length; i++)
            {
                unitStar[i].Active = immortal;
            }
        }
    }

    public void SelectedImmortal(bool immortal)
    {
        // A squad without a marker of its own still has its units' life set below.
        if (selectedGroupIndex < unitStar.Length)
        {
            unitStar[selectedGroupIndex].Active = immortal;
        }

        foreach (var unit in SquadOf(selectedGroupIndex))
        {
            unit.Alive()?.Get<FighterController>()?.life = immortal ? Immortal : FullLife;
        }
    }

    public void AllBuildingsIndestructible(bool indestructible)
    {
        for (var k = 0; k < BuildingsHealth.Count; k++)
        {
            BuildingsHealth[k] = indestructible ? Immortal : FullLife;
            CreateorDestroyStar(PositionOf(k), indestructible);
        }
    }

    public void SelectedIndestructible(bool indestructible)
    {
        // PositionOf gives 0 when no building has the index, so the first building is then the one
        // changed.
        var p = PositionOf(selectedBuildingIndex);
        CreateorDestroyStar(p, indestructible);
        // Keeps an empty health list from being written to, since position 0 is returned even
        // then.
        if (p < BuildingsHealth.Count)
        {
            BuildingsHealth[p] = indestructible ? Immortal : FullLife;
        }
    }

    protected override void OnLateFrame()
    {
        // Without a row of buttons there are no texts to refresh.
        if (TestButtons is null)
        {
            return;
        }

        TestButtons.Active = !battleOver;
        AllStopBt.Text = allStopText;
        AllImmortalBt.Text = allImmortalText;
        AllIndestructibleBt.Text = allIndestructibleText;
    }

    private void Test(Action press)
    {
        if (battleOver)
        {
            return;
        }

        relay?.DelayInput();
        press();
    }

    private void CreateorDestroyStar(int p, bool shown)
    {
        // Stars are told apart by the list position in their Selector. Asking for a star that
        // exists, or removing one that doesn't, changes nothing, so repeated presses don't pile up
        // stars.
        var existing = Scene.AllTagged("BuildingStar").Find(star => star.Get<Selector>()?.index == p);
        if (existing is not null)
        {
            if (!shown)
            {
                existing.Destroy();
            }
        }
        else if (shown && p < Buildings.Count)
        {
            CreateBuildingStar(p);
        }
    }

    /// <summary>The marker stands 230 below its building, found by list position so that a map's gaps in numbering don't mislead it.</summary>
    private void CreateBuildingStar(int p)
    {
        // A building that is gone gets no star, though its health value is still set by the
        // callers.
        if (Buildings[p].Alive() is not { } building)
        {
            return;
        }

        var at = building.Position;
        buildingStar.Spawn(new Vector3(at.X, at.Y - 230f, starZ), Quaternion.Identity);
        // The new star is fetched by its tag, as the result of Spawn isn't used.
        if (Selector.FindFresh("BuildingStar") is { } star)
        {
            star.SetParent(EffectsGroup);
            // The index stored here is what CreateorDestroyStar later searches for to remove the
            // star.
            var selector = star.Require<Selector>();
            (selector.index, selector.isSelected) = (p, false);
        }
    }
}
