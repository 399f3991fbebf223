using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Wheel;

/// <summary>The bubble over the wheel building that says that a free spin is waiting. It stays hidden in previews, which have no player.</summary>
public sealed class GamblingWheelNotification(BuildingSelector building, Widget bubble) : Component
{
    public void EnableBuildings() => building.Anim.Set("Spawned", true);

    protected override void OnStart() => Stats.Current?.bGamblingTutorial = true;

    protected override void OnFrame() =>
        bubble.Active = Stats.Current is { bGamblingWheelAvailable: true, bGamblingTutorial: true } stats && stats.IsGamblingSpinAvailable()
            && building is { IsSelected: false, InConstruction: false, bIsHiddenForUpgrading: false };
}
