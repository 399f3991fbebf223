using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Scenes.Kit.KitBattle;

/// <summary>Stands the kingdom's upright art on the squad battle's map, whose ground is the x-y plane and whose up is -z.</summary>
internal static class KitStand
{
    /// <summary>A kingdom's unit of length on the battle map, where a cell is 256 wide.</summary>
    public const float Scale = 40f;

    public static Quaternion Upright => Quaternion.Around(Vector3.UnitX, -90f);

    public static Node Of(Node art, float scale = Scale) => new Node("Look") { LocalRotation = Upright, LocalScale = new Vector3(scale) }.Holding(art);

    public static Node Tagged(this Node node, string tag)
    {
        node.Tag = tag;
        return node;
    }

    public static Node At(this Node node, Vector3 place)
    {
        node.LocalPosition = place;
        return node;
    }
}
