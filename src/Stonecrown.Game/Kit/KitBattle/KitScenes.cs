namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>The scenes of the starter kit's squad battle.</summary>
public static class KitScenes
{
    /// <summary>The kit's own base, where the roster assigns the party and the loot comes home.</summary>
    public const string Base = "KitBase";

    public const string Battle = "KitBattle";
}
