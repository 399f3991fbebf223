/*
 * Builds nodes that carry sound sources together with the component that uses them: for the base,
 * for the battle and for the calls of birds. Base, Battle and Birds follow one order: they make
 * the node, add the sources to it while filling in the component's fields, and add the component
 * last. Component and node therefore refer to the same sources. Seaside puts two such bird nodes
 * beside a looping sound of the sea.
 */
using Stonecrown.Art.Audio;
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Audio;

namespace Stonecrown.Scenes.Foundation;

/// <summary>The sound players of the base and the battle, with their clips, and the islands' ambience.</summary>
public static class SoundPlayers
{
    /// <summary>
    /// These are names only, so no clip is loaded until Battle is called. SoundList takes the
    /// sounds in this order, so inserting a name shifts the index of those after it.
    /// </summary>
    private static readonly string[] BattleClips =
    [
        "GeothermalVentProcessed", "wing_flap_big_v1_08", "wing_flap_big_v1_05", "DragonRoar", "DragonLandsRoars", "dragon attack", "dragon fire hit",
        "FallingRocksShort1", "FallingRocksShort2", "panel_tap", "panel_swoosh", "fat_male_win_3", "fat_male_win_4",
    ];

    /// <summary>The music starts when the save restores its switch.</summary>
    public static Node Base()
    {
        // Must exist before the component, whose initialiser adds the sources to it; Add hands
        // each source back, so it goes straight into its field.
        var node = new Node("SoundFX");
        return node.With(new SoundFX
        {
            musicSource = node.Add(new SoundSource { Sound = Clip("Music/Base"), Loops = true, Volume = 0f }),
            soundSource = node.Add(new SoundSource()),
            panelSwoosh = node.Add(new SoundSource { Sound = Clip("panel_swoosh") }),
            panelTap = node.Add(new SoundSource { Sound = Clip("panel_tap") }),
            MainClip = Clip("Music/Base"),
            OnBoardingAudioClip = Clip("Music/Tutorial"),
            buildingFinished = Clip("BuildingFinished"),
            move = Clip("Move"),
            click = Clip("Click"),
            close = Clip("Close"),
            bip = Clip("Bip"),
            end = Clip("End"),
            soldierFire = Clip("SoldierFire"),
            soldierHit = Clip("SoldierHit"),
            soldierExplosion = Clip("SoldierExplosion"),
            buildingExplosion = Clip("BuildingExplosion"),
            fireBurning = Clip("FireBurning"),
            resourceCollect = Clip("ResourceCollect"),
            buttonOpenClip = SoundPack.Takes("ButtonOpen"),
            buttonCloseClip = SoundPack.Takes("ButtonClose"),
            buttonUnitSelectedClip = SoundPack.Takes("UnitSelected"),
            hit = SoundPack.Takes("Hit"),
            die = SoundPack.Takes("Die"),
            cannonFire = SoundPack.Takes("CannonFire"),
            vortex = SoundPack.Takes("Vortex"),
            typeWriter = SoundPack.Takes("TypeWriter"),
        });
    }

    /// <param name="linkId">The battle scene's fixed <see cref="NetworkLink"/> id for it.</param>
    public static Node Battle(int linkId)
    {
        var node = new Node("SoundFXManager") { new NetworkLink(linkId) };
        // Loops from the moment it is enabled, but at volume zero, so it stays unheard until its
        // volume is raised.
        var din = new SoundSource { Sound = Clip("BattleAmbience"), Loops = true, PlaysWhenEnabled = true, Volume = 0f };
        return node.With(new SoundFXManager
        {
            SoundList = [.. BattleClips.Select(Clip)],
            FXAudioSource = node.Add(new SoundSource()),
            FXAmbientAudioSource = node.Add(din),
        });
    }

    /// <summary>Surf, with gulls and songbirds on periods that rarely meet.</summary>
    public static Node Seaside() => new("Ambience")
    {
        new SoundSource { Sound = Clip("Sea"), Loops = true, PlaysWhenEnabled = true, Volume = 0.45f },
        Birds("Gull", firstAfter: 7f, every: 23f),
        Birds("Songbird", firstAfter: 3f, every: 13f),
    };

    /// <summary>
    /// Gives each take of the call its own source on one node. Counted from start to start, the
    /// gulls would call at 7, 30 and 53 seconds and the songbirds at 3, 16 and 29; the two would
    /// first coincide at 237 seconds, and then every 23 × 13 = 299.
    /// </summary>
    private static Node Birds(string kind, float firstAfter, float every)
    {
        var node = new Node(kind);
        return node.With(new PlayRepeatingSound
        {
            m_AudioSources = [.. SoundPack.Takes(kind).Select(call => node.Add(new SoundSource { Sound = call, Volume = 0.6f }))],
            m_StartDelay = firstAfter,
            m_bRepeat = true,
            m_RepeatDelay = every,
        });
    }

    private static Sound Clip(string name) => Content.Load<Sound>(name);
}
