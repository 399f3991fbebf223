using Stonecrown.Engine.Core;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Construction;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Player.Save;

public sealed partial class SaveLoadMap
{
    /// <summary>A frame that is late by less than this is a hitch, not time away.</summary>
    private const double ShortestStandstill = 2;

    private DateTime _tickedUntil;

    /// <summary>Gives the kingdom the seconds in which the game was closed or stood still.</summary>
    public void CalculateElapsedTime(int seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        foreach (var site in Stats.Sites())
        {
            SetTimeLeft(site, site.RemainingTime - seconds);
        }

        UnitProc.CatchUp(seconds, Stats.Instance.ExistingUnits);
        Stats.Instance.UpdateTraining(seconds);
        foreach (var building in Scene.All<BuildingSelector>())
        {
            Produce(building, building.BuildingUpgradeLevel, seconds);
        }

        Stats.Instance.UpdateUI();
    }

    private static void SetTimeLeft(ConstructionSelector site, int seconds)
    {
        site.RemainingTime = Math.Max(0, seconds);
        site.Progress = seconds > 0 ? Math.Max(0, 1 - (double)seconds / site.BuildingTime) : 1;
        site.bResetFillBar = false;
    }

    /// <summary>Away from the game a mine works without the island bonus. It cuts the holding to its own store itself.</summary>
    private static void Produce(BuildingSelector building, int level, int seconds)
    {
        if (seconds > 0 && building.Node.Get<MineResources>() is { } mine)
        {
            mine.curProduction += Stats.RowOf(building.BuildingType).ProdPerSec[level] * seconds;
        }
    }

    /// <summary>The kingdom runs on while the window is in the background, so only time in which no frame ran is made up for.</summary>
    private void CatchUpWithStandstill(float secondsTicked = 0f)
    {
        var missed = (Clock.UtcNow - _tickedUntil).TotalSeconds - secondsTicked;
        _tickedUntil = Clock.UtcNow;
        if (missed < ShortestStandstill)
        {
            return;
        }

        _isUnsettled = true;
        try
        {
            CalculateElapsedTime((int)Math.Min(Math.Round(missed), int.MaxValue));
        }
        finally
        {
            _isUnsettled = false;
        }
    }
}
