/*
 * Places the main camera during a replay's highlights. AimAtHighlight takes the current
 * highlight's camera type and the point of interest for the current tick, HighlightView turns them
 * into a place to stand and a point to look at, and UpdateReplayCamera either jumps there or
 * glides towards it. Position and velocity are kept between calls for the glide, and a snap resets
 * them. Without a highlight or point, the camera stays where it is.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Replay;
using Stonecrown.Game.Battle.Match.Cameras;
using Stonecrown.Game.Battle.Units.Behaviours;

namespace Stonecrown.Game.Battle.Match;

// The highlights' camera.
public sealed partial class PVPGameManager
{
    private const float CameraSmoothSeconds = 1.9f, CameraTopSpeed = 10.3f, CameraTurnRate = 0.7f;

    private BattleUnitBehaviourBase? m_CurReplayCameraBattleUnit;
    private Vector3 m_CurCameraPosition = new(64f, 66.936f, -24.7f);
    private Vector3 m_CurCameraVelocity;

    /// <summary>Varies where the camera starts its round.</summary>
    public int m_CameraTickOffset { get; private set; }

    public void UpdateReplayCamera(PVPCameraAreaOfInterest point, bool snap, ePVPReplayCameraType cameraType, float fUpdateTime)
    {
        var eye = PVPCameraHub.Instance.mainCamera.Node;
        var (from, at) = HighlightView(point.actionPos, snap, cameraType);
        if (snap || cameraType is not (ePVPReplayCameraType.Overhead or ePVPReplayCameraType.BattleUnit))
        {
            (m_CurCameraPosition, m_CurCameraVelocity, eye.Rotation) = (from, Vector3.Zero, Quaternion.Facing(at - from));
        }
        else
        {
            // The distance aimed for is limited to 10.3 * 1.9 = 19.57, which keeps a far target
            // from pulling the camera too fast.
            var reachable = m_CurCameraPosition + (from - m_CurCameraPosition).LimitedTo(CameraTopSpeed * CameraSmoothSeconds);
            m_CurCameraPosition = Vector3.Damp(m_CurCameraPosition, reachable, ref m_CurCameraVelocity, CameraSmoothSeconds, fUpdateTime);
            eye.Rotation = Quaternion.Blend(eye.Rotation, Quaternion.Facing(at - m_CurCameraPosition), fUpdateTime * CameraTurnRate);
        }

        // The shake is added to the node only. Kept in m_CurCameraPosition, it would feed into the
        // next step's smoothing.
        eye.Position = m_CurCameraPosition + PVPCameraHub.Instance.mainCameraShakerCmp.Node.LocalPosition / 3f;
    }

    private static Vector3 Overhead(float time)
    {
        // One noise value sets both angle and height, the other the radius. If both are 0.5, the
        // camera is half a turn round, at about (0, 50, -42.5) from the action.
        var (wander, radius) = (Noise.At(time / 300f, 0f), Noise.At(time / 280f, 0f) * 15f + 35f);
        var (sine, cosine) = MathF.SinCos(wander * MathF.Tau);
        return new Vector3(radius * sine, 50f + (wander - 0.5f) * 15f, radius * cosine);
    }

    private (Vector3 From, Vector3 At) HighlightView(Vector3 action, bool snap, ePVPReplayCameraType cameraType)
    {
        var (time, middle) = ((float)(m_CameraTickOffset + Replay.logicTickCount), new Vector3(64f, 5f, 64f));
        // BattleUnit falls through to the overhead view when FollowedUnit finds none standing.
        // Time is in ticks, so CircleCam takes about 157 of them, 25 times a full turn in radians,
        // to go round once.
        return cameraType switch
        {
            ePVPReplayCameraType.BattleUnit when FollowedUnit(snap) is { } unit =>
                (unit.Position + Vector3.Up * 11f - unit.Forward * 18f, unit.Position + Vector3.Up * 7f),
            ePVPReplayCameraType.DragonCam1 => (new(113.299f, 21.28f, 61.776f), middle),
            ePVPReplayCameraType.DragonCam2 => (new(17.299f, 21.28f, 66.45f), middle),
            ePVPReplayCameraType.CircleCam => (new(64f + MathF.Sin(time / 25f) * 55f, 28f, 64f + MathF.Cos(time / 25f) * 55f), middle),
            _ => (action + Overhead(time), action),
        };
    }

    private Node? FollowedUnit(bool chooseAnew)
    {
        // The same unit is followed until the next snap or until it is gone, so the view doesn't
        // hop between units within a highlight.
        if (chooseAnew || m_CurReplayCameraBattleUnit == null)
        {
            var standing = m_ActiveBattleUnits.FindAll(unit => !unit.IsDestroyed);
            m_CurReplayCameraBattleUnit = standing.Count > 0 ? standing[Chance.Between(0, standing.Count)] : null;
        }

        return m_CurReplayCameraBattleUnit?.Node;
    }

    private void CutToHighlight(float seconds)
    {
        // Set before aiming, since HighlightView adds it to the tick count.
        m_CameraTickOffset = Chance.Between(0, 99999);
        AimAtHighlight(snap: true, seconds);
    }

    private void AimAtHighlight(bool snap, float seconds)
    {
        if (Replay.GetCurHighlight() is { } highlight && Replay.GetCameraAreaOfInterest(Replay.logicTickCount) is { } point)
        {
            UpdateReplayCamera(point, snap, highlight.cameraType, seconds);
        }
    }
}
