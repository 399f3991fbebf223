/*
 * Describes where a ray entered a collider, and how far along.
 */
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Collision;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}
