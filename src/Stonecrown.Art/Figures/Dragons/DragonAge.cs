namespace Stonecrown.Art.Figures.Dragons;

public enum DragonAge
{
    Egg,

    /// <summary>An egg that bursts each time it is shown and leaves the baby in the nest.</summary>
    Hatching,
    Baby,
    Adult,
}
