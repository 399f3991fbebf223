using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;

namespace Stonecrown.Game.Foundation.Audio;

/// <summary>The battle's sound player: plays clips by name for both players, and swells the din with the size of the armies.</summary>
public sealed class SoundFXManager : Component, ISingleton
{
    private const float DinPerUnit = 0.5f / 100f;

    private readonly Dictionary<string, Sound> SoundListDictionary = [];

    public IReadOnlyList<Sound> SoundList { get; init; } = [];

    public SoundSource? FXAudioSource { get; init; }

    public required SoundSource FXAmbientAudioSource { get; init; }

    /// <param name="bUseSaveManagerVolume">Travels with the remote call, but changes nothing.</param>
    public void PlaySound(string name, float volume, bool bUseSaveManagerVolume)
    {
        Log.Debug($"Play sound: {name}");
        if (PVPGameManager.m_bLocalGame)
        {
            PlaySoundInternal(name, volume, bUseSaveManagerVolume);
        }
        else
        {
            Node.Require<NetworkLink>().Call(nameof(NetRpcPlaySound), CallTarget.AllViaServer, name, volume, bUseSaveManagerVolume);
        }
    }

    [RemoteCall(Callers.Anyone)]
    public void NetRpcPlaySound(string name, float volume, bool bUseSaveManagerVolume) =>
        PlaySoundInternal(name, volume, bUseSaveManagerVolume);

    /// <summary>Plays on this machine only.</summary>
    public void PlaySoundInternal(string name, float volume, bool bUseSaveManagerVolume)
    {
        var key = name.ToLowerInvariant();
        if (GetClip(key) is not { } clip)
        {
            Log.Warning($"There is no battle sound \"{key}\".");
            return;
        }

        FXAudioSource?.PlayOnce(clip, volume);
    }

    /// <summary>Clips are filed in lower case, and must be asked for that way here.</summary>
    public Sound? GetClip(string name) => SoundListDictionary.GetValueOrDefault(name);

    protected override void OnCreate()
    {
        foreach (var clip in SoundList)
        {
            SoundListDictionary[clip.Name.ToLowerInvariant()] = clip;
        }
    }

    protected override void OnFrame()
    {
        if (PVPGameManager.Current is { m_bPlayAmbientSound: true } battle)
        {
            FXAmbientAudioSource.Volume = battle.m_ActiveBattleUnits.Count * DinPerUnit;
        }
    }
}
