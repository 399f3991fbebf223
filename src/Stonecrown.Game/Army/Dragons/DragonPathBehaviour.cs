using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>Keeps the player's dragon circling over whichever island is in view.</summary>
/// <param name="islandPositions">The middle of its round on each island.</param>
public sealed class DragonPathBehaviour(IReadOnlyList<Vector3> islandPositions) : Component
{
    private const float DegreesPerSecond = 17f;

    public void UpdateDragonLocation(int areaIdx)
    {
        if (areaIdx >= 0 && areaIdx < islandPositions.Count)
        {
            Node.Position = islandPositions[areaIdx];
        }
    }

    protected override void OnFrame()
    {
        UpdateDragonLocation(Stats.Instance.CurrentIslandId);
        Node.Turn(0f, -DegreesPerSecond * Time.Delta, 0f);
    }
}
