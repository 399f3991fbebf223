using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow.Matchmaking;

namespace Stonecrown.Game.Foundation.Gui;

/// <summary>A developer's short cut: given a short timer, it starts a battle by itself.</summary>
public sealed class FrontendEditorOnly(BattleMatchmakerUI matchmaker) : Component
{
    public float m_ButtonPressTimer { get; set; } = 9_999_999f;

    protected override void OnFrame()
    {
        m_ButtonPressTimer -= Time.Delta;
        if (m_ButtonPressTimer < 0f)
        {
            m_ButtonPressTimer = 10_000_000f;
            matchmaker.StartBattle();
        }
    }
}
