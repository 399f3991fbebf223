/*
 * Redraws a worker's card from the player's stats, once a frame while the page is visible. A
 * changed count starts a short swing of its label, and workers in training show their number,
 * remaining time and the price of finishing now.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Workers;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Services.Shop;

/// <summary>The changing part of one kind of worker's card in the shop.</summary>
public sealed record WorkerEntry(Label Count, AmountLabel InTraining, AmountButton CompleteNow)
{
    /// <summary>
    /// Null until the first refresh, so that opening the shop doesn't count as a change.
    /// </summary>
    private int? _lastCount;
    private float _pulse;

    /// <param name="phase">Of the pulse that all cards in training share, in degrees.</param>
    public void Refresh(int kind, float phase)
    {
        var (stats, row) = (Stats.Instance, CharacterDataManager.GetCharacterData(kind)!);
        var (count, inTraining) = (stats.CurCharacterCount[kind], stats.CurCharacterInTrainingCount[kind]);
        // A change sets the pulse to 1 and it runs down to 0 in a second, taking the label's zoom
        // through one wave between 0.9 and 1.1.
        _pulse = count != (_lastCount ?? count) ? 1f : MathF.Max(0f, _pulse - Time.Delta);
        _lastCount = count;
        (Count.Text, Count.Zoom) = ($"{count}/{stats.MaxCharacterLimit[kind]}", 1f + MathF.Sin(_pulse * MathF.Tau) * 0.1f);
        // Rounded up, so a worker nearly done, at 0.2, still shows as 1.
        InTraining.Value = (int)MathF.Ceiling(inTraining);
        // Swings between 1 and 1.15, never below normal size.
        InTraining.Zoom = inTraining > 0f ? 1.075f + MathF.Sin(float.DegreesToRadians(phase)) * 0.075f : 1f;
        CompleteNow.Active = inTraining > 0f;
        CompleteNow.Text = PreHelpers.GetClockString((int)(inTraining * row.TrainingTime));
        // The same sum as in OnCompleteTrainingEarly; change both together, or the price shown
        // will differ from the one charged.
        CompleteNow.Price.ShowPrice((int)(inTraining * row.InstantCompleteManaCost), (long)stats.Mana);
    }
}
