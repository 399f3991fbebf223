using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Graphics;

/// <summary>Lights the scene while it is enabled. With several, the one enabled last holds.</summary>
public sealed class Atmosphere(Lighting lighting) : Component
{
    public static Lighting InForce
    {
        get
        {
            var lighting = Lighting.Day;
            foreach (var atmosphere in Running<Atmosphere>.All)
            {
                lighting = atmosphere.Lighting;
            }

            return lighting;
        }
    }

    public Lighting Lighting { get; set; } = lighting;

    protected override void OnEnable() => Running<Atmosphere>.All.Add(this);

    protected override void OnDisable() => Running<Atmosphere>.All.Remove(this);
}
