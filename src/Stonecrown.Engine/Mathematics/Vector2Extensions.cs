namespace Stonecrown.Engine.Mathematics;

public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        /// <summary>The same direction at length 1; zero stays zero.</summary>
        public Vector2 Normalized => vector.AtHeight(0f).Normalized.XZ;

        /// <summary>A map point (x, z) lifted into the world.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);

        /// <summary>Blends with <paramref name="t"/> held between 0 and 1.</summary>
        public static Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Saturate(t);
    }
}
