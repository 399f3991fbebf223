/*
 * Shows one building on offer, with its picture, price, build time and count against the limit.
 * Create spawns the entry and ties it to its table row, and Refresh must follow to fill in the
 * figures that change with the player's resources. Refresh also decides IsAvailable, but whether
 * the button can be pressed is left to the caller. ResetAnimations works on a whole list of
 * entries at once.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Placement;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Menus;

/// <summary>One thing on offer in the shop or the decoration panel.</summary>
public sealed class BuildEntry : Component
{
    private const float PopInSecondsApart = 0.05f;

    public BuildingData Row { get; private set; } = null!;

    /// <summary>False when there is room for another on the island, but the player can't pay for it.</summary>
    public bool IsAvailable { get; private set; }

    public Button BuildButton { get; set; } = null!;

    public Button InfoButton { get; set; } = null!;

    public Label Name { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public Label BuildTime { get; set; } = null!;

    public Label Count { get; set; } = null!;

    public Widget CostSlots { get; set; } = null!;

    public IReadOnlyList<AmountLabel> Costs { get; set; } = [];

    public Image MissingCost { get; set; } = null!;

    public Widget Lock { get; set; } = null!;

    public Label LockLevel { get; set; } = null!;

    public Animator PopIn { get; set; } = null!;

    public static BuildEntry Create(Template template, Widget list, eBuilding type, Action onBuild)
    {
        var entry = template.Spawn(list).Require<BuildEntry>();
        entry.Row = Stats.RowOf(type);
        (entry.BuildButton.Name, entry.Name.Text) = ($"{type}", entry.Row.Name);
        entry.Picture.Show(BuildingPictures.InList(type));
        // The two delegates run in order, so the sound plays after onBuild has returned, and is
        // skipped when there is no current SoundFX.
        entry.BuildButton.Clicked += onBuild + (() => SoundFX.Current?.PlayOneShotOpen(0));
        return entry;
    }

    /// <summary>Has the entries pop in one after another, on the timers of their panel.</summary>
    public static void ResetAnimations(Component panel, IReadOnlyList<BuildEntry> entries)
    {
        // Stops pop-ins still pending from an earlier call, which would otherwise play in the
        // middle of the new sequence.
        panel.StopTimers();
        foreach (var (i, entry) in entries.Index())
        {
            entry.PopIn.Play("Waiting");
            // The first entry starts after 0 seconds and the fifth after 4 * 0.05 = 0.2 seconds.
            panel.After(i * PopInSecondsApart, () => entry.PopIn.Play("PopIn"));
        }
    }

    /// <param name="count">How many stand on the island.</param>
    public void Refresh(int count, int limit)
    {
        // Level 0 gives the price of a new building rather than of an upgrade.
        var costs = BuildingCosts.Of(Row, 0);
        for (var i = 0; i < Costs.Count; i++)
        {
            // Slots beyond the number of costs are hidden; costs beyond the number of slots aren't
            // drawn, yet still count in the search for a missing one below.
            Costs[i].Active = i < costs.Count;
            if (i < costs.Count)
            {
                Costs[i].Icon.Show(BuildingPictures.OfCost(costs[i].Key));
                Costs[i].Value = costs[i].Amount;
                Costs[i].Label.Colour = BuildingCosts.IsShort(costs[i]) ? Colour.Red : Colour.Green;
            }
        }

        // Find returns a default tuple, whose Key is null, when nothing is short. At the limit the
        // search is skipped, so at 3/3 IsAvailable is true whatever the player owns. Only the
        // first short cost gets its picture shown.
        var missing = count < limit ? costs.Find(BuildingCosts.IsShort).Key : null;
        (IsAvailable, MissingCost.Active) = (missing is null, missing is not null);
        if (missing is not null)
        {
            MissingCost.Show(BuildingPictures.OfCost(missing));
        }

        (Count.Text, Count.Colour) = ($"{count}/{limit}", Colour.White);
        BuildTime.Text = TextManager.Format("SHOP_TIME", PreHelpers.GetClockString(BuildingCreator.BuildSeconds(Row, 0)));
    }

    /// <summary>
    /// Call it after Refresh, which writes the plain count and its white colour into the same
    /// label.
    /// </summary>
    public void ShowAsMax() => (Count.Text, Count.Colour) = (TextManager.GetText("SHOP_AT_LIMIT"), Colour.Red);
}
