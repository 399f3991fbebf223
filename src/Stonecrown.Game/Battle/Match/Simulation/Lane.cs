using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Battle.Match.Simulation;

/// <summary>The measures of the battlefield. The left-hand side's units face +x.</summary>
public static class Lane
{
    public const float LeftWall = 24f;
    public const float RightWall = 104f;

    /// <summary>The middle of the field, in x and in z.</summary>
    public const float Middle = 64f;

    public static Vector3 Centre => new(Middle, 0f, Middle);

    /// <summary>Where spells may fall, in x and z.</summary>
    public static Rect WholeMap => Between(22f, 106f);

    /// <summary>Where a side may place its troops, in x and z.</summary>
    public static Rect PlacementArea(bool onLeftSide) => onLeftSide ? Between(26f, 54f) : Between(74f, 102f);

    public static Rect Between(float fromX, float toX) => Rect.Between(new Vector2(fromX, 40f), new Vector2(toX, 82f));
}
