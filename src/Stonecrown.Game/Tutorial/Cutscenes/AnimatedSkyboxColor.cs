using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Services.Analytics;

namespace Stonecrown.Game.Tutorial.Cutscenes;

/// <summary>
/// A new player's first look at the game: two flights with a dip to black between them, the sky turning as the second one
/// flies, and then the first battle. The player may skip it.
/// </summary>
public sealed class AnimatedSkyboxColor : Component
{
    private const string BattleScene = "PVP_Game";
    private const float ReportAfter = 0.1f;
    private const float FadeSeconds = 2f;
    private const float OpeningFade = 1f;

    public Colour m_startColor { get; set; } = Colour.White;

    public Colour m_endColor { get; set; } = Colour.White;

    /// <summary>The tint last given to the sky.</summary>
    public Colour m_curColor { get; private set; }

    /// <summary>The air of the shot, whose sky takes the tint.</summary>
    public Atmosphere m_skybox { get; set; } = null!;

    public float m_totalTime { get; private set; }

    /// <summary>How long the first flight lasts.</summary>
    public float m_timeBeforeCut { get; init; } = 6f;

    /// <summary>How long the sky takes to turn after the cut.</summary>
    public float m_timeAfterCut { get; init; } = 8f;

    /// <summary>How far the sky has turned, from 0 at the cut.</summary>
    public float t { get; private set; }

    public CameraFlight m_camAnim01 { get; set; } = null!;

    public CameraFlight m_camAnim02 { get; set; } = null!;

    public bool m_cut { get; private set; }

    /// <summary>The black that covers the screen.</summary>
    public Widget m_fader { get; set; } = null!;

    public Colour m_faderColor { get; private set; }

    public bool m_isSkipping { get; private set; }

    public bool m_loadingScene { get; private set; }

    public bool m_analyticsDone { get; private set; }

    /// <summary>The skip control.</summary>
    public void SkipIntro() => m_isSkipping = true;

    protected override void OnStart() => (m_curColor, m_faderColor) = (m_startColor, m_fader.Tint);

    protected override void OnFrame()
    {
        m_totalTime += Time.Delta;
        if (!m_analyticsDone && m_totalTime > ReportAfter)
        {
            // Counted whether or not the player skips, so the funnel shows everyone who got this far.
            m_analyticsDone = true;
            AnalyticsManager.OnboardingSectionCompleteEvent(2, true);
        }

        if (m_isSkipping)
        {
            LoadBattle();
            return;
        }

        if (m_totalTime >= m_timeBeforeCut)
        {
            TurnTheSky();
        }

        Fade();
    }

    /// <summary>The sky is left as the scene found it, for whoever shows it next.</summary>
    protected override void OnDisable() => Tint(m_startColor);

    private void TurnTheSky()
    {
        if (!m_cut)
        {
            m_cut = true;
            m_camAnim01.Node.Active = false;
            m_camAnim02.Node.Active = true;
        }

        t += Time.Delta / m_timeAfterCut;
        m_curColor = Colour.Blend(m_startColor, m_endColor, Maths.Saturate(t));
        Tint(m_curColor);
        if (m_timeAfterCut + m_timeBeforeCut - m_totalTime <= FadeSeconds)
        {
            LoadBattle();
        }
    }

    /// <summary>Black rises to the cut and falls away after it; the shot itself comes up out of black.</summary>
    private void Fade()
    {
        var fromCut = MathF.Abs(m_totalTime - m_timeBeforeCut);
        if (fromCut <= FadeSeconds)
        {
            m_fader.Tint = m_faderColor.WithAlpha((FadeSeconds - fromCut) * 0.5f);
        }
        else if (m_totalTime <= OpeningFade)
        {
            m_fader.Tint = m_faderColor.WithAlpha(OpeningFade - m_totalTime);
        }
    }

    private void LoadBattle()
    {
        if (!m_loadingScene)
        {
            m_loadingScene = true;
            TransitionManager.Instance.StartTransitionToScene(BattleScene);
        }
    }

    private void Tint(Colour colour) => m_skybox.Lighting = m_skybox.Lighting with { SkyTint = colour };
}
