namespace Stonecrown.Engine.Mathematics;

/// <summary>Smooth, repeatable gradient noise.</summary>
public static class Noise
{
    /// <summary>Between 0 and 1, with features about one unit wide.</summary>
    public static float At(float x, float y)
    {
        int cellX = (int)MathF.Floor(x), cellY = (int)MathF.Floor(y);
        float dx = x - cellX, dy = y - cellY;
        var bottom = float.Lerp(Slope(cellX, cellY, dx, dy), Slope(cellX + 1, cellY, dx - 1f, dy), Maths.Smooth(dx));
        var top = float.Lerp(Slope(cellX, cellY + 1, dx, dy - 1f), Slope(cellX + 1, cellY + 1, dx - 1f, dy - 1f), Maths.Smooth(dx));
        return Maths.Saturate(0.5f + float.Lerp(bottom, top, Maths.Smooth(dy)) * 0.707f);
    }

    /// <summary>An unrelated value from 0 up to 1 for every pair of whole numbers.</summary>
    public static float Hash(int x, int y)
    {
        var bits = (uint)x * 0x9E3779B1u ^ (uint)y * 0x85EBCA77u ^ 0x27D4EB2Fu;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6Du;
        bits = (bits ^ bits >> 12) * 0x297A2D39u;
        return ((bits ^ bits >> 15) >> 8) / 16777216f;
    }

    private static float Slope(int cellX, int cellY, float dx, float dy)
    {
        var (sin, cos) = MathF.SinCos(Hash(cellX, cellY) * MathF.Tau);
        return cos * dx + sin * dy;
    }
}
