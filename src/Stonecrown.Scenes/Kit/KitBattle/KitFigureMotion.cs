using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Kit.Pathfinding;

using Node = Stonecrown.Engine.Tree.Node;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>Walks and fights a unit's figure as its controller does, and faces it the way it goes or at its target.</summary>
internal sealed class KitFigureMotion(FighterController fighter, Node figure) : Component
{
    private const float TurnRate = 8f;

    protected override void OnLateFrame()
    {
        var animator = figure.Get<Animator>();
        animator?.Set("IsWalking", fighter.currentState == FighterController.ZaruvuState.PathWalk);
        animator?.Set("IsAttacking", fighter.currentState == FighterController.ZaruvuState.Attack);
        var way = fighter.currentState == FighterController.ZaruvuState.Attack ? (fighter.targetCenter - Node.Position).XY : fighter.velocity.XY;
        if (way.LengthSquared() > 1e-4f)
        {
            // On the map the figure's forward (+z) lies along +y, so it turns about the map's up, -z.
            var yaw = float.RadiansToDegrees(MathF.Atan2(way.X, way.Y));
            figure.LocalRotation = Quaternion.Blend(figure.LocalRotation, Quaternion.FromYaw(yaw), Time.Delta * TurnRate);
        }
    }
}
