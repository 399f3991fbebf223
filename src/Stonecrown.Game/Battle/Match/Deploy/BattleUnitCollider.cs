/*
 * Decides whether a ghost may stand where it is, and shows the answer in colour. Contact events
 * keep a count of the obstacles it touches, and IsPlaceable joins that count with a test of the
 * position against the areas its two flags allow. ShowVerdict asks at the start and in each late
 * frame, but repaints only when the answer changes. IsCurrentlyColliding is a separate path that
 * casts rays on demand and leaves the count alone.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Match.Deploy;

/// <summary>A ghost's footprint: judges where it stands, and paints it green or red.</summary>
public sealed class BattleUnitCollider : Component, IContactListener
{
    private const int FirstBattle = 1, BreathLesson = 4;
    private const float ProbeReach = 200f, ProbeDivisions = 6.05f;

    /// <summary>
    /// One bit for each layer, to be tested against the mask of a collider's own layer.
    /// </summary>
    private const int InTheWay =
        1 << Layers.ResourceCollidable | 1 << Layers.ConstructionCollidable | 1 << Layers.TreeCollidable | 1 << Layers.TerrainCollidable;

    private static readonly Colour _green = Colour.Hex(0x00FF28), _red = Colour.Hex(0xFF003C);

    private int _numCollisions;
    /// <summary>
    /// Null until the first verdict, so that the first one is painted whether it is true or false.
    /// </summary>
    private bool? _shownPlaceable;

    public bool _bOnlyAllowInPlayerArea { get; init; } = true;

    public bool _bOnlyAllowInAreaExcludingEnemyWall { get; init; }

    /// <summary>The white marker on the ground, which takes the verdict's colour.</summary>
    public MeshView? _battleUnitstate { get; init; }

    /// <summary>Has the bool parameter "Placeable".</summary>
    public Animator? _placementIndicatorAnim { get; init; }

    /// <summary>The figures, which blush when they may not stand here.</summary>
    public IReadOnlyList<MeshView> Figures { get; init; } = [];

    /// <summary>
    /// The clamps serve as a test: a point that they would move lies outside the allowed area.
    /// Height is left out of the comparison.
    /// </summary>
    public bool IsPlaceable => _numCollisions == 0 && Node.Position is var position && Allowed(position).XZ == position.XZ;

    /// <summary>Feels for obstacles with a grid of rays, so that the CPU needn't wait for a physics step.</summary>
    public bool IsCurrentlyColliding()
    {
        var box = Node.Require<Collider>();
        var size = box.Size * Node.LocalScale;
        var corner = (Node.Position + box.Centre * Node.LocalScale - size / 2f).WithY(ProbeReach / 2f);
        // The steps run from 0 to 6, which makes 49 rays at most. The last falls at 6 / 6.05 of
        // the size, just inside the far edge.
        for (var x = 0; x < ProbeDivisions; x++)
        {
            for (var z = 0; z < ProbeDivisions; z++)
            {
                var above = corner + new Vector3(x, 0f, z) * size / ProbeDivisions;
                // Each ray starts at height 100 and reaches down to -100. The ghost's own box is
                // ignored, or it would be found as an obstacle.
                if (Physics.Cast(new Ray(above, Vector3.Down), ProbeReach, Layers.ObstacleMask, ignored: box) is not null)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void OnContactBegin(Collider other) => _numCollisions += IsObstacle(other) ? 1 : 0;

    public void OnContactEnd(Collider other) => _numCollisions = Math.Max(0, _numCollisions - (IsObstacle(other) ? 1 : 0));

    protected override void OnStart() => ShowVerdict();

    protected override void OnLateFrame() => ShowVerdict();

    private static bool IsObstacle(Collider other) => (Layers.Mask(other.Node.Layer) & InTheWay) != 0;

    private Vector3 Allowed(Vector3 position)
    {
        var lesson = PVPDataTransfer.Current?.m_curOnBoardingLevel;
        if (_bOnlyAllowInPlayerArea)
        {
            // With both flags set, this result goes on through the second clamp, so both limits
            // apply. Without a current lesson the comparison is false, and the ordinary area
            // holds.
            position = lesson == FirstBattle ? PVPGameManager.ClampUnitOnBoarding(position) : PVPGameManager.ClampUnitPositionToPlayerArea(position);
        }

        if (_bOnlyAllowInAreaExcludingEnemyWall)
        {
            return lesson == BreathLesson
                ? PVPGameManager.ClampUnitPositionToEnemySiegeTower(position)
                : PVPGameManager.ClampUnitPositionToMapExcludingEnemyWall(position);
        }

        return _bOnlyAllowInPlayerArea ? position : PVPGameManager.ClampUnitPositionToMap(position);
    }

    private void ShowVerdict()
    {
        var isPlaceable = IsPlaceable;
        if (isPlaceable == _shownPlaceable)
        {
            return;
        }

        _shownPlaceable = isPlaceable;
        _battleUnitstate?.Tint = isPlaceable ? _green : _red;
        _placementIndicatorAnim?.Set("Placeable", isPlaceable);
        foreach (var figure in Figures)
        {
            figure.Highlight = isPlaceable ? _green.WithAlpha(0.18f) : _red.WithAlpha(0.55f);
        }
    }
}
