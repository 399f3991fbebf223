using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match.Cameras;

namespace Stonecrown.Game.Battle.Match.Player;

/// <summary>The right-hand player looks from the far side of the lane, so the scenery turns round with their camera. The units stay put.</summary>
public sealed class NetworkClientRotationReferences : Component, ISingleton
{
    public required IReadOnlyList<Node> ClientRotationObjects { get; init; }

    public void TurnTo(bool onLeftSide)
    {
        var (own, other) = (PVPGameManager.Instance.m_LeftDragonObj, PVPGameManager.Instance.m_RightDragonObj);
        var yaw = onLeftSide ? 0f : 180f;
        if (!onLeftSide)
        {
            (own.LocalPosition, other.LocalPosition) = (other.LocalPosition, own.LocalPosition);
        }

        foreach (var node in ClientRotationObjects.Append(own).Append(other))
        {
            node.Rotation = Quaternion.FromYaw(yaw);
        }

        PVPCameraHub.Current?.SetYaw(yaw);
    }
}
