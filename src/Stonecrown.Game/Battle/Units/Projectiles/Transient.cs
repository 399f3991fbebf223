using Stonecrown.Engine.Core;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Battle.Units.Projectiles;

/// <summary>Something short-lived on the battlefield: a pooled copy in a local battle, a networked one otherwise.</summary>
public abstract class Transient : Component
{
    private PVPGameManager? _battle;

    /// <summary>Seconds since this copy was launched.</summary>
    protected float m_ActiveTimer { get; set; }

    /// <summary>False for the other client's twin, which only follows.</summary>
    protected bool IsSimulatedHere => Node.Get<NetworkLink>() is not { Id: not 0, IsMine: false };

    /// <summary>One frame of its life.</summary>
    protected abstract void Advance();

    protected override void OnEnable() => (_battle, m_ActiveTimer) = (PVPGameManager.Current, 0f);

    protected sealed override void OnFrame()
    {
        // Pools outlive scenes, and would carry the last arrows of a battle into the kingdom.
        if (_battle is { IsDestroyed: true })
        {
            Remove();
            return;
        }

        m_ActiveTimer += Time.Delta;
        Advance();
    }

    /// <summary>Goes back to its pool. A networked copy has none, so it is destroyed along with its twin.</summary>
    protected void Remove() => Node.Require<PooledObject>().ReturnToPool();
}
