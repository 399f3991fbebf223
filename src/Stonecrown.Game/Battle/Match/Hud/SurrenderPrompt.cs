using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Match.Hud;

/// <summary>Keeps a stray click beside the hand from losing the battle. The fight goes on behind it.</summary>
public sealed class SurrenderPrompt : Component
{
    public void Close() => Node.Active = false;

    public void Confirm()
    {
        Close();
        PVPGameManager.Instance.OnButtonSurrender();
    }

    protected override void OnFrame()
    {
        if (!PVPGameManager.Instance.m_bPlacementValid)
        {
            Close();
        }
    }
}
