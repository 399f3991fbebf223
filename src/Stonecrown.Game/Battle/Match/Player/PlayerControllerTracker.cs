using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Battle.Match.Player;

/// <summary>Remembers one side for the battle history, which is written after its player may have left.</summary>
public sealed class PlayerControllerTracker(int index) : Component
{
    private PlayerController? _parent;

    public bool initialised => _parent is not null;

    public bool playerLeft { get; private set; }

    /// <summary>Names can't tell, since the CPU may happen on the player's.</summary>
    public bool IsLocalPlayer { get; private set; }

    public string playerName => _parent?.playerName ?? "";

    public float currentHealth => _parent?.currentHealth ?? 0f;

    public float maxHealth => _parent?.maxHealth ?? 0f;

    public int currentDragonSkin => _parent?.currentDragonSkin ?? 0;

    public int[] SelectedUnits => _parent?.SelectedUnits ?? [];

    public int[] SelectedUnitLevels => _parent?.SelectedUnitLevels ?? [];

    protected override void OnFrame()
    {
        if (_parent is null)
        {
            _parent = PVPGameManager.Instance.m_Players.ElementAtOrDefault(index).Alive();
            IsLocalPlayer = _parent is { IsGUIOnLeft: true };
        }
        else if (_parent.IsDestroyed && !playerLeft)
        {
            playerLeft = true;
            Log.Warning($"PlayerControllerTracker {index}lost connect to parent");
        }
    }
}
