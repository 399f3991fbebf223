using System.Globalization;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>The size of a blow, drifting up from the wall that took it.</summary>
public sealed class WallDamageFloatingTxt : Component
{
    private const float Drift = 15f;

    private Vector3 m_CurPos;
    private Vector3 m_DestPos;
    private float m_Timer;

    public Label m_DamageTxt { get; set; } = null!;

    /// <summary>The angle leans the rise along the wall, so that numbers in a row fan out.</summary>
    public void Setup(float damage, Vector3 startPos, int angle)
    {
        m_DamageTxt.Text = damage.ToString("F2", CultureInfo.InvariantCulture);
        (m_CurPos, m_DestPos) = (startPos, startPos + Drift * new Vector3(0f, Maths.CosDegrees(angle), Maths.SinDegrees(angle)));
        Show();
    }

    protected override void OnFrame()
    {
        m_Timer += 0.35f * Time.Delta;
        Show();
        if (m_Timer >= 1f)
        {
            Node.Destroy();
        }
    }

    private void Show()
    {
        m_DamageTxt.Opacity = Maths.Saturate(10f * MathF.Min(m_Timer, 1f - m_Timer));
        Node.Position = Vector3.Blend(m_CurPos, m_DestPos, m_Timer);
    }
}
