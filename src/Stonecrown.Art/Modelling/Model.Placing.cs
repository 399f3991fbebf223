using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Art.Modelling;

public sealed partial class Model
{
    public Model Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Model Move(Vector3 offset) => Warp(point => point + offset);

    public Model Lift(float height) => Move(0f, height, 0f);

    /// <summary>About y: positive swings +z towards +x.</summary>
    public Model Turn(float degrees) => Rotate(0f, degrees, 0f);

    /// <summary>About x: positive tips the top towards +z.</summary>
    public Model Pitch(float degrees) => Rotate(degrees, 0f, 0f);

    /// <summary>About z: positive tips the top towards -x.</summary>
    public Model Roll(float degrees) => Rotate(0f, 0f, degrees);

    public Model Rotate(float pitch, float yaw, float roll) => Rotate(Quaternion.FromAngles(pitch, yaw, roll));

    public Model Rotate(Quaternion rotation) => Warp(point => Vector3.Transform(point, rotation));

    /// <summary>Tips an upright part over until its top points along <paramref name="direction"/>.</summary>
    public Model Aim(Vector3 direction) => Rotate(Quaternion.Between(Vector3.UnitY, direction));

    public Model Scale(float factor) => Scale(factor, factor, factor);

    public Model Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    public Model Transform(Matrix4x4 matrix)
    {
        var moved = Warp(point => Vector3.Transform(point, matrix));
        return matrix.GetDeterminant() < 0f ? moved.WithFaces(face => face.Flipped()) : moved;
    }

    /// <summary>Moves every corner freely: bends, tapers, waves.</summary>
    public Model Warp(Func<Vector3, Vector3> move) => WithCorners(corner => corner with { Position = move(corner.Position) });

    /// <summary>The mirror image alone, left for right.</summary>
    public Model FlipX() => Scale(-1f, 1f, 1f);

    /// <summary>This part and its mirror image on the other side of x = 0.</summary>
    public Model MirrorX() => this + FlipX();

    /// <summary>This part and its mirror image on the other side of z = 0.</summary>
    public Model MirrorZ() => this + Scale(1f, 1f, -1f);

    /// <summary>
    /// Copies turned evenly about the y axis. The first is pushed out to -z by <paramref name="radius"/>, so fronts face outwards.
    /// </summary>
    public Model Ring(int count, float radius = 0f)
    {
        var first = Move(0f, 0f, -radius);
        return Many(count, i => first.Turn(360f * i / count));
    }

    /// <summary>Copies one step apart, centred on where this part is.</summary>
    public Model Row(int count, float stepX, float stepY = 0f, float stepZ = 0f) =>
        Many(count, i => Move(new Vector3(stepX, stepY, stepZ) * (i - (count - 1) / 2f)));

    /// <summary>A copy at each of the spots on the ground.</summary>
    public Model At(params (float X, float Z)[] spots) => Join(spots.Select(spot => Move(spot.X, 0f, spot.Z)));

    /// <summary>Pushes corners about by up to <paramref name="amount"/>. Corners that meet move together, so no cracks open.</summary>
    public Model Jitter(float amount, int seed = 0) => Warp(point =>
        point + new Vector3(Scatter(point, seed * 3), Scatter(point, seed * 3 + 1), Scatter(point, seed * 3 + 2)) * amount);

    /// <summary>From -1 to 1, the same for points that coincide. The odd offset keeps round coordinates away from a cell's edge.</summary>
    private static float Scatter(Vector3 point, int seed)
    {
        var cell = point * 61f + new Vector3(0.371f);
        int x = (int)MathF.Floor(cell.X), y = (int)MathF.Floor(cell.Y), z = (int)MathF.Floor(cell.Z);
        return Noise.Hash(x + y * 7919, z + seed * 104729) * 2f - 1f;
    }
}
