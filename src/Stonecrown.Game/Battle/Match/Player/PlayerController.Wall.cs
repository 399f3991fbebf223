using Stonecrown.Engine.Networking;

namespace Stonecrown.Game.Battle.Match.Player;

public sealed partial class PlayerController
{
    private const float DamageWorthSending = 5f;

    private float _unsentChange;

    public float maxHealth { get; set; } = 0.0001f;

    public float currentHealth { get; set; }

    /// <summary>Queues damage to this side's wall.</summary>
    public void AddTakeDamageEvent(float amount, bool updateImmediately) => Match.AddTakeDamageEvent(amount, curPlayerControllerId, updateImmediately);

    /// <summary>In a networked battle small damage waits for more, and the wall changes only once the news has been round the server.</summary>
    public void ApplyDamage(float amount, bool updateImmediately)
    {
        if (PVPGameManager.m_bLocalGame)
        {
            NetRpcModifyHealth(curPlayerControllerId, -amount);
            return;
        }

        _unsentChange -= amount;
        if (_unsentChange < -DamageWorthSending || updateImmediately)
        {
            Link.Call(nameof(NetRpcModifyHealth), CallTarget.AllViaServer, curPlayerControllerId, _unsentChange);
            _unsentChange = 0f;
        }
    }

    [RemoteCall]
    public void NetRpcModifyHealth(int playerID, float change)
    {
        if (playerID == curPlayerControllerId)
        {
            currentHealth = MathF.Max(0f, currentHealth + change);
        }
    }
}
