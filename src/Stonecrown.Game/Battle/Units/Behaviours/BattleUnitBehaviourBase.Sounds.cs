/*
 * Plays a unit's sounds, each named by a list and an index into it. PlaySoundClient is the way in:
 * a local battle plays the sound directly, while a networked one sends a remote call that ends in
 * PlaySoundInternal on each receiving device. Only the numbers travel, so both clients must hold
 * the same clips in the same order.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Networking;
using Stonecrown.Game.Battle.Match;

namespace Stonecrown.Game.Battle.Units.Behaviours;

public partial class BattleUnitBehaviourBase
{
    public IReadOnlyList<Sound> m_DeployAudioClips { get; set; } = [];

    public IReadOnlyList<Sound> m_AudioClips { get; set; } = [];

    public IReadOnlyList<Sound> m_AttackAudioClips { get; set; } = [];

    public IReadOnlyList<Sound> m_DeathAudioClips { get; set; } = [];

    public IReadOnlyList<Sound> m_VictoryAudioClips { get; set; } = [];

    protected SoundSource? m_LocalAudioSource { get; private set; }

    /// <summary>Plays one of the unit's sounds for both players. A fast-forwarded replay is silent.</summary>
    public void PlaySoundClient(int clip, UnitSoundList list, float volume = 1f, bool bUseSaveManagerVolume = true)
    {
        // Speak has drawn its index before it gets here, so a silent replay uses up the same
        // random numbers as a heard one.
        if (PVPGameManager.m_bSimulationMode)
        {
            return;
        }

        if (PVPGameManager.m_bLocalGame)
        {
            PlaySoundInternal(clip, list, volume);
        }
        else
        {
            // The arguments must match the order and types of NetRpcPlaySoundClient, which casts
            // the list back from int. Without a link nothing plays.
            _link?.Call(nameof(NetRpcPlaySoundClient), CallTarget.AllViaServer, clip, (int)list, volume, bUseSaveManagerVolume);
        }
    }

    [RemoteCall]
    public void NetRpcPlaySoundClient(int clip, int list, float volume, bool bUseSaveManagerVolume) =>
        PlaySoundInternal(clip, (UnitSoundList)list, Maths.Saturate(volume));

    /// <summary>Plays the sound on this device only. A clip beyond the end of its list is silence.</summary>
    public void PlaySoundInternal(int clip, UnitSoundList list, float volume = 1f)
    {
        if (Sounds(list).ElementAtOrDefault(clip) is { } sound)
        {
            m_LocalAudioSource?.PlayOnce(sound, volume);
        }
    }

    /// <summary>Plays the sound that any number stands for, without a draw.</summary>
    protected void PlayTake(UnitSoundList list, int number) => PlaySoundClient(number % Math.Max(Sounds(list).Count, 1), list);

    /// <summary>
    /// A number that names no list, which a remote call could carry, gives an empty list and so
    /// silence.
    /// </summary>
    protected IReadOnlyList<Sound> Sounds(UnitSoundList list) => list switch
    {
        UnitSoundList.Deploy => m_DeployAudioClips,
        UnitSoundList.General => m_AudioClips,
        UnitSoundList.Attack => m_AttackAudioClips,
        UnitSoundList.Death => m_DeathAudioClips,
        UnitSoundList.Victory => m_VictoryAudioClips,
        _ => [],
    };
}
