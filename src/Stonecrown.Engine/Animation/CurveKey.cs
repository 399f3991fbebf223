namespace Stonecrown.Engine.Animation;

/// <summary>
/// A value at a time, and the ease that leads up to it. Written as a tuple: <c>(0.2f, 1f)</c> for one number,
/// <c>(0.2f, 30, 0, 0)</c> for three, either with an optional <see cref="Engine.Animation.Ease"/> at the end.
/// </summary>
public readonly record struct CurveKey(float Time, Vector3 Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, new Vector3(key.Value));

    public static implicit operator CurveKey((float Time, float Value, Ease Ease) key) => new(key.Time, new Vector3(key.Value), key.Ease);

    public static implicit operator CurveKey((float Time, float X, float Y, float Z) key) => new(key.Time, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator CurveKey((float Time, float X, float Y, float Z, Ease Ease) key) =>
        new(key.Time, new Vector3(key.X, key.Y, key.Z), key.Ease);
}
