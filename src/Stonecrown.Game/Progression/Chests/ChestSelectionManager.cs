/*
 * Runs the panel on which chests are chosen, shown as ready, or hurried along by an advert.
 * OnFrame redraws each stall from the timers and battle count in Stats, which this class reads and
 * resets but does not advance. Choosing a ready chest restarts its wait, opens the reward panel
 * and has it roll that chest's type. Indexes run in step through Types, Stalls and, for the three
 * timed chests, Waits and Timers.
 */
using System.Collections.Immutable;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Services.Adverts;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>The three chests that open with time, and the one that opens with victories.</summary>
public sealed class ChestSelectionManager : ORVBehaviour
{
    /// <summary>
    /// Also the number of timed chests, so loops over the timers end before it.
    /// </summary>
    public const int BattleChest = 3;

    private const int Hour = 3600;

    private readonly AdvertOffer _advert = new(eAdvertLocation.Chest_Timer);

    public static ImmutableArray<string> Types { get; } = ["Bronze", "Silver", "Gold", "Battle"];

    public IReadOnlyList<ChestStall> Stalls { get; set; } = [];

    private static ReadOnlySpan<float> Waits => [Hour, 12 * Hour, 24 * Hour];

    private static float[] Timers => Stats.Instance.ChestTimers;

    /// <summary>An advert halves a long wait, and takes an hour off a short one.</summary>
    public static int AdReduction(float secondsLeft) => Math.Max(Hour, (int)secondsLeft / 2);

    public static bool IsReady(int idx) => idx == BattleChest ? Stats.Instance._BattleChestBattles >= Stats.BattlesPerChest : Timers[idx] <= 0f;

    public void OnChestSelected(int idx)
    {
        var gui = GuiManager.Instance;
        // While a reward panel is open another chest is refused, since its Setup would replace
        // rewards that may not be collected yet.
        if (!IsReady(idx) || gui.IsChestRewardsActive())
        {
            WidgetSounds.Play("Denied");
            return;
        }

        if (idx == BattleChest)
        {
            Stats.Instance._BattleChestBattles = 0;
            Stats.Instance.UpdateUI();
        }
        else
        {
            // The wait starts again on opening, not on collecting.
            Timers[idx] = Waits[idx];
        }

        // The panel is shown before its screen is asked for, as the result is used without a null
        // check.
        gui.ShowChestRewards();
        var rewards = gui.ScreenOf<ChestRewardsManager>(GuiManager.ePanel.CHESTREWARDS)!;
        rewards._spriteManager.OpenChest(idx);
        rewards.Setup(Types[idx]);
    }

    public void OnChestAdPressed(int idx) => _advert.Watch(() =>
    {
        // With 12 hours left the advert takes 6; with 90 minutes left it takes a full hour. Half
        // an hour left would go below zero, so the result is held at 0, which means ready.
        Timers[idx] = MathF.Max(0f, Timers[idx] - AdReduction(Timers[idx]));
        (Stats.Instance.ChestTimeAdWatched[idx], Stalls[idx].Advert!.Active) = (0f, false);
    });

    protected override void OnEnable()
    {
        for (var idx = 0; idx < BattleChest; idx++)
        {
            // Longer chests need a larger value before an advert is offered: more than 1800, 3600
            // and 5400 for the three. Watching one sets the value back to 0.
            var isOffered = !IsReady(idx) && Stats.Instance.ChestTimeAdWatched[idx] > Hour / 2 * (idx + 1);
            Stalls[idx].Advert!.Active = isOffered;
            _advert.AdOffered |= isOffered;
        }

        // Fills in texts and pictures at once, after the adverts are set, because only an active
        // advert gets its text.
        OnFrame();
    }

    protected override void OnFrame()
    {
        foreach (var (idx, stall) in Stalls.Index())
        {
            var isReady = stall.ReadyGlow.Active = IsReady(idx);
            stall.Chest.Show(DailyChestSpriteManager.PictureOf(idx, isReady));
            stall.Info.Text = isReady ? TextManager.GetText("GAMBLING_PANEL_FREE_SPIN")
                : idx == BattleChest ? $"{Stats.Instance._BattleChestBattles}/{Stats.BattlesPerChest}"
                : PreHelpers.GetClockString((int)Timers[idx]);
            // An advert is only updated or hidden here; offering one is left to OnEnable. The
            // battle chest has none, so its index is not used on Timers.
            if (stall.Advert is { Active: true } advert)
            {
                (advert.Active, advert.Text) = (!isReady, "-" + PreHelpers.GetClockString(AdReduction(Timers[idx])));
            }
        }
    }

    protected override void OnDisable()
    {
        // The offer is closed when the panel is hidden, but left alone while the application
        // quits.
        if (!_isAppQuiting)
        {
            _advert.Close();
        }
    }
}
