using Stonecrown.Art.Audio.Music;
using Stonecrown.Art.Audio.Recipes;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Art.Audio;

/// <summary>Files every sound under its own name. Takes of one effect are "Hit/0", "Hit/1" and so on.</summary>
public sealed class SoundPack : IContentPack
{
    /// <summary>Made once, so that every catalogue shares what has been synthesised. Those that are heard first come first.</summary>
    private static readonly Sound[] Sounds =
    [
        .. InterfaceSounds.Controls(),
        .. KingdomSounds.All(),
        BaseTheme.Compose(),
        TutorialTheme.Compose(),
        .. InterfaceSounds.Rewards(),
        BattleTheme.Compose(),
        .. UnitSounds.All,
        .. BattleSounds.Impacts(),
        .. BattleSounds.Powers(),
        .. BattleSounds.Field(),
        .. DragonSounds.All(),
        EndingTheme.Compose(),
    ];

    /// <summary>The takes of one effect, in order.</summary>
    public static Sound[] Takes(string name) => [.. Sounds.Where(sound => sound.Name.StartsWith(name + "/", StringComparison.Ordinal))];

    public void Register(Catalogue catalogue)
    {
        foreach (var sound in Sounds)
        {
            catalogue.Add(sound.Name, sound);
        }
    }
}
