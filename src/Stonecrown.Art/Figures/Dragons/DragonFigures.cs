using Stonecrown.Art.Figures.Rigging;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Art.Figures.Dragons;

/// <summary>
/// Dragons at every age, standing on y = 0 and facing +z, with an <see cref="Animator"/> on the node that is returned. An adult is
/// about 9 tall and spans 17; an egg or a baby is about 3.5 tall. A skin is a position in <see cref="DragonBreeds.All"/>.
/// </summary>
public static class DragonFigures
{
    /// <summary>The joint that fire comes from.</summary>
    public const string Mouth = "Mouth";

    /// <summary>What <see cref="Animator.Cued"/> raises, for the sounds.</summary>
    public const string WingFlapCue = "WingFlap", LandingCue = "LandAndRoar";

    /// <summary>
    /// Drawn plainly while one unit spans fewer pixels than this: an adult under about 180 pixels high, as on the battle's towers
    /// and over the kingdom, and in full in the lair, the hatching and the portraits.
    /// </summary>
    private const float PlainBelow = 20f;

    /// <summary>A baby or an adult that <paramref name="isFlying"/> starts in "Fly" each time it is shown, rather than in "Idle".</summary>
    public static Node Build(DragonAge age, int skin = 0, bool isFlying = false)
    {
        var graph = age switch
        {
            DragonAge.Egg => DragonGraphs.Egg,
            DragonAge.Hatching => DragonGraphs.Hatching,
            _ => isFlying ? DragonGraphs.Airborne : DragonGraphs.Perched,
        };
        var dragon = RigOf(age, skin).Build($"Dragon{age}", graph);
        if (age == DragonAge.Adult)
        {
            dragon.Add(new DragonGaze(dragon.Require<Animator>(), dragon.Descendant("Gaze")!));
        }

        return dragon;
    }

    /// <summary>Turns a dragon from <see cref="Build"/> into another breed of the same age, without interrupting its clip.</summary>
    public static void Dress(Node dragon, DragonAge age, int skin) => RigOf(age, skin).Dress(dragon);

    private static Rig RigOf(DragonAge age, int skin)
    {
        var breed = DragonBreeds.All[skin];
        return Rig.Get($"Dragon/{age}/{skin}", () => age switch
        {
            DragonAge.Egg => DragonEgg.Whole(breed),
            DragonAge.Hatching => DragonEgg.Hatching(breed),
            _ => new DragonBody(breed, age == DragonAge.Baby).Joints(),
        }, plainBelow: PlainBelow);
    }
}
