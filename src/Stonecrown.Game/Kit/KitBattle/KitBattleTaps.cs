using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Kingdom.Buildings;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>A tap on the battle map: on a building it picks a target, elsewhere it may mark a spawn point on the map's edge.</summary>
public sealed class KitBattleTaps : Component
{
    private const float Reach = 40000f;

    public UnitsPanelBattle Panel { get; init; } = null!;

    protected override void OnFrame()
    {
        if (Input.Press is not { Phase: TouchPhase.Ended, IsGesture: false } press || Ui.Covers(press.Position) || Camera.Main is not { } camera)
        {
            return;
        }

        var ray = camera.ScreenToRay(press.Position);
        if (Physics.Cast(ray, Reach)?.Node.GetAbove<BuildingSelector>() is { } building)
        {
            building.ReSelect();
        }
        else
        {
            Panel.RecordSpawnPoint(press.Position);
        }
    }
}
