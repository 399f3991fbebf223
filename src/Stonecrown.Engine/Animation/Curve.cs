namespace Stonecrown.Engine.Animation;

/// <summary>Keys in order of time. Before the first and after the last, the curve holds that key's value exactly.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public static Curve One { get; } = new((0f, 1f));

    public float EndTime => keys[^1].Time;

    public float At(float time) => VectorAt(time).X;

    public Vector3 VectorAt(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                ref readonly CurveKey from = ref keys[i - 1], to = ref keys[i];
                return from.Value + (to.Value - from.Value) * to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
            }
        }

        return keys[^1].Value;
    }
}
