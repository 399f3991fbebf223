/*
 * Carries a pickup's amount from where it was collected to the breath's ring. Setup fixes the
 * amount and the start, then OnFrame advances one timer, from which Fly works out both place and
 * opacity. The amount reaches SpecialAttackController only when the timer gets to 1.
 */
using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Match.Deploy.Powers;

/// <summary>A collected pickup's worth, which flies to the breath card and is paid on arrival.</summary>
public sealed class RewardTxt : Component
{
    private int m_CurQuantity;
    private Vector2 m_CurPos;
    /// <summary>
    /// Starting below zero keeps the label unseen at its start for 0.5 / 1.4, about 0.36 seconds.
    /// </summary>
    private float m_Timer = -0.5f;

    /// <summary>What flies: the picture with its amount.</summary>
    public Widget Flier { get; set; } = null!;

    public Label m_Quantity { get; set; } = null!;

    public Widget m_SprBG { get; set; } = null!;

    public SoundSource m_audioSource { get; set; } = null!;

    /// <summary>The start is a pixel.</summary>
    public void Setup(int quantity, Vector2 startPos)
    {
        (m_CurQuantity, m_CurPos) = (quantity, startPos);
        m_Quantity.Text = $"{quantity}%";
        m_audioSource.Play();
        Fly();
    }

    protected override void OnFrame()
    {
        m_Timer += 1.4f * Time.Delta;
        Fly();
        if (m_Timer >= 1f)
        {
            SpecialAttackController.Instance.AddToSpecialAttack(m_CurQuantity, setToZero: false);
            // Stops further frames, so that the reward is paid once although the node lives on for
            // half a second.
            Enabled = false;
            Node.DestroyAfter(0.5f);
        }
    }

    private void Fly()
    {
        var flown = Maths.Saturate(m_Timer);
        // Fades in over the first quarter of the flight and out over the last tenth: 0.4 at a
        // tenth flown, 0.5 at 0.95.
        m_SprBG.Opacity = Maths.Saturate(MathF.Min(flown * 4f, (1f - flown) * 10f));
        Flier.ScreenCentre = Vector2.Lerp(m_CurPos, SpecialAttackController.Instance.Breath.radialFillBar.ScreenCentre, flown);
    }
}
