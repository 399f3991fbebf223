using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Audio;

/// <summary>Ambience that plays one of its sources by chance after a delay, once or again and again.</summary>
public sealed class PlayRepeatingSound : Component
{
    private const float Never = 1e9f;

    private float m_CurTimer;

    public IReadOnlyList<SoundSource> m_AudioSources { get; init; } = [];

    public float m_StartDelay { get; init; }

    public bool m_bRepeat { get; init; }

    public float m_RepeatDelay { get; init; }

    protected override void OnStart() => m_CurTimer = m_StartDelay;

    protected override void OnFrame()
    {
        m_CurTimer -= Time.Delta;
        if (m_CurTimer <= 0f && m_AudioSources.Count > 0)
        {
            Chance.Pick(m_AudioSources).Play();
            m_CurTimer = m_bRepeat ? m_RepeatDelay : Never;
        }
    }
}
