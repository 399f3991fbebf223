/*
 * Replays the time a kingdom spent unattended, from _saveDateTime to _loadDateTime, in one pass
 * over whole seconds. CalculateElapsedTime first lists the standing mines, then lets AdvanceSite
 * move the sites' bars and add entries for mines finished on the way, then trains units in
 * TrainAway, and last has Produce pay out the collected entries. Both times must be set before the
 * call: LoadPlayer does so at a load, OnFocus when the focus returns.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;

namespace Stonecrown.Game.Kit.OlderSave;

public sealed partial class SaveLoadMap_backup
{
    private static readonly IReadOnlyList<eBuilding> Mines = [eBuilding.StoneMine, eBuilding.GoldMine, eBuilding.ManaMine];

    /// <summary>The time away between the save's time and the load's: sites, the training queue, the countdowns and the mines.</summary>
    public void CalculateElapsedTime()
    {
        _timeDifference = _loadDateTime - _saveDateTime;
        var seconds = (_timeDifference.Days * 86400) + (_timeDifference.Hours * 3600) + (_timeDifference.Minutes * 60) + _timeDifference.Seconds;
        // Equal times give 0 and a clock set back gives a negative number; both leave the kingdom
        // as it is.
        if (seconds < 1)
        {
            return;
        }

        var work = Mines.ToDictionary(type => type, type => Scene.AllTagged(type.ToString())
            .Select(node => (Seconds: seconds, Mine: node.Get<MineResources>(), Level: node.Get<BuildingSelector>()?.BuildingUpgradeLevel ?? 0))
            .ToList());
        foreach (var site in Scene.AllTagged("Construction").Select(node => node.Get<ConstructionSelector>()).OfType<ConstructionSelector>())
        {
            AdvanceSite(site, seconds, work);
        }

        TrainAway(seconds);
        _stats.UpdateTraining(seconds);
        foreach (var (type, entries) in work)
        {
            Produce(type, entries);
        }

        _stats.UpdateUI();
    }

    private static void AdvanceSite(ConstructionSelector site, int seconds, Dictionary<eBuilding, List<(int Seconds, MineResources? Mine, int Level)>> work)
    {
        if (seconds < site.RemainingTime)
        {
            // Adds the share gained while away to the share already built: of 100 s with 40 left,
            // 10 s away give 0.1 + 0.6 = 0.7.
            var done = ((float)seconds / site.BuildingTime) + ((float)(site.BuildingTime - site.RemainingTime) / site.BuildingTime);
            site.Progress = Math.Clamp(done, 0f, 1f);
            site.ImgProgressBar.Fraction = (float)site.Progress;
            site.bResetFillBar = false;
            return;
        }

        // A full bar is a finished site, which becomes its building at its next step.
        (site.Progress, site.ImgProgressBar.Fraction, site.bResetFillBar) = (1.0, 1f, false);
        if (work.TryGetValue(site.BuildingType, out var entries))
        {
            var leftover = seconds - site.RemainingTime;
            var mine = site.Node.GetInTree<MineResources>(includeInactive: true);
            entries.Add((leftover, mine, site.UpgradeLevel));
            if (site.bIsUpgrade)
            {
                // Together the two entries pay the gain of the new level over the old: with 100 s
                // away, 40 s left and an upgrade to level 2, that is 60 s at level 2 less 60 s at
                // level 1.
                entries.Add((-leftover, mine, site.UpgradeLevel - 1));
            }
        }
    }

    private static void Produce(eBuilding type, List<(int Seconds, MineResources? Mine, int Level)> entries)
    {
        var perSecond = BuildingDataManager.GetBuildingData((int)type)?.ProdPerSec ?? [];
        foreach (var (seconds, mine, level) in entries)
        {
            // Missing building data gives an empty list, so its entries end here too, with a
            // warning instead of an exception.
            if (mine is null || level < 0 || level >= perSecond.Count)
            {
                Log.Warning(type switch { eBuilding.StoneMine => "Stone Error", eBuilding.GoldMine => "Gold Error", _ => "Mana Error" });
                continue;
            }

            mine.curProduction += perSecond[level] * seconds;
        }
    }

    /// <summary>Trains unit after unit from the front of the queue while the time away lasts.</summary>
    private void TrainAway(int seconds)
    {
        var queue = _unitProc.queList;
        queue.Sort((first, second) => first.X.CompareTo(second.X));
        var left = seconds;
        for (var at = 0; at < queue.Count && left >= 1; at++)
        {
            var type = (int)queue[at].Y;
            var needed = _unitProc.trainingTimes[type];
            while (queue[at].Z > 0f)
            {
                // With 30 s a unit and 100 s away, three units are finished and 10 s remain: the
                // slider gains a third and 20 s are left to run. A unit that needs exactly the
                // time left is not finished here but keeps 1 s.
                if (needed >= left)
                {
                    _unitProc.currentTrainingTime = needed;
                    _unitProc.currentSlidVal += (float)left / needed;
                    _unitProc.timeRemaining = Math.Max(1, needed - left);
                    left = 0;
                    break;
                }

                _stats.ExistingUnits[type]++;
                _unitProc.timeRemaining -= needed;
                queue[at] -= Vector3.UnitZ;
                left -= needed;
            }
        }

        // Spent entries stay in the list at zero until the whole queue is spent. An empty queue
        // passes this test too, and so also switches the training object off.
        if (queue.TrueForAll(entry => entry.Z <= 0f))
        {
            queue.Clear();
            UnitProc.Active = false;
        }
    }
}
