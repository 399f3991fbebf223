namespace Stonecrown.Server.Relay;

/// <summary>
/// This server's relay connections by account and by address, and how often each opens the relay, so that no one player can
/// take every seat or keep the server busy with openings.
/// </summary>
internal sealed class RelaySockets(ServerSettings settings, TimeProvider time)
{
    private static readonly TimeSpan RememberEnded = TimeSpan.FromMinutes(1);

    /// <summary>How often the paces that have refilled are forgotten, so that a pace is kept only for those who open often.</summary>
    private static readonly TimeSpan ForgetFullPaces = TimeSpan.FromMinutes(1);

    private readonly Lock _counting = new();
    private readonly Dictionary<string, List<RelayPlayer>> _byAccount = [];
    private readonly Dictionary<string, int> _byAddress = [];
    private readonly Dictionary<string, Pace> _openingsByAccount = [];
    private readonly Dictionary<string, Pace> _openingsByAddress = [];
    private readonly DateTimeOffset _startedAt = time.GetUtcNow();
    private TimeSpan _forgotAt;

    /// <summary>Accounts ended lately, with when: a socket whose session was checked just before the end must not slip in after it.</summary>
    private readonly Dictionary<string, long> _ended = [];

    /// <returns>Why one more connection of this account from this address is refused, or null when it is welcome.</returns>
    public string? WhyFull(string accountId, string address)
    {
        lock (_counting)
        {
            return Refusal(accountId, address);
        }
    }

    /// <summary>Counts one opening of the relay, a negotiation or a socket opened without one, unless it is refused.</summary>
    /// <returns>Why it is refused, or null when it is welcome.</returns>
    public string? WhyTooOften(string accountId, string address)
    {
        lock (_counting)
        {
            var now = Now;
            Forget(now);
            var (account, fromAddress) = (PaceOf(_openingsByAccount, accountId, settings.RelayNegotiationsPerAccount, now),
                PaceOf(_openingsByAddress, address, settings.RelayNegotiationsPerAddress, now));
            if (!account.HasLeft(now))
            {
                return $"This account has opened the relay {settings.RelayNegotiationsPerAccount} times in a minute. Try again in a minute.";
            }

            if (!fromAddress.HasLeft(now))
            {
                return $"Your address has opened the relay {settings.RelayNegotiationsPerAddress} times in a minute. Try again in a minute.";
            }

            account.Spend();
            fromAddress.Spend();
            return null;
        }
    }

    /// <summary>The pace of a connection's room commands.</summary>
    public Pace RoomCommands() => new(settings.RelayRoomCommandsPerSecond, settings.RelayRoomCommandsPerSecond * 8.0, Now);

    /// <returns>False when the account or the address has as many as it may.</returns>
    public bool Admit(RelayPlayer player)
    {
        lock (_counting)
        {
            if (Refusal(player.AccountId, player.Address) is not null || _ended.ContainsKey(player.AccountId))
            {
                return false;
            }

            _byAccount[player.AccountId] = [.. _byAccount.GetValueOrDefault(player.AccountId) ?? [], player];
            _byAddress[player.Address] = _byAddress.GetValueOrDefault(player.Address) + 1;
            return true;
        }
    }

    public void Release(RelayPlayer player)
    {
        lock (_counting)
        {
            if (_byAccount.GetValueOrDefault(player.AccountId) is not { } players || !players.Remove(player))
            {
                return;
            }

            if (players.Count == 0)
            {
                _byAccount.Remove(player.AccountId);
            }

            if (--_byAddress[player.Address] == 0)
            {
                _byAddress.Remove(player.Address);
            }
        }
    }

    /// <returns>The account's players, which are to be dropped; no more are admitted.</returns>
    public RelayPlayer[] End(string accountId)
    {
        lock (_counting)
        {
            var now = Environment.TickCount64;
            foreach (var (account, endedAt) in _ended)
            {
                if (now - endedAt > RememberEnded.TotalMilliseconds)
                {
                    _ended.Remove(account);
                }
            }

            _ended[accountId] = now;
            return [.. _byAccount.GetValueOrDefault(accountId) ?? []];
        }
    }

    /// <summary>Time since this server started, by the clock that its sessions keep; a pace waits out a clock set back.</summary>
    public TimeSpan Now => time.GetUtcNow() - _startedAt;

    private static Pace PaceOf(Dictionary<string, Pace> paces, string key, int perMinute, TimeSpan now)
    {
        if (!paces.TryGetValue(key, out var pace))
        {
            paces[key] = pace = new Pace(perMinute / 60.0, perMinute, now);
        }

        return pace;
    }

    private void Forget(TimeSpan now)
    {
        if (now - _forgotAt < ForgetFullPaces)
        {
            return;
        }

        _forgotAt = now;
        foreach (var paces in new[] { _openingsByAccount, _openingsByAddress })
        {
            foreach (var (key, pace) in paces)
            {
                if (pace.IsFull(now))
                {
                    paces.Remove(key);
                }
            }
        }
    }

    private string? Refusal(string accountId, string address) =>
        _byAccount.GetValueOrDefault(accountId)?.Count >= settings.RelaySocketsPerAccount
            ? $"This account has {settings.RelaySocketsPerAccount} connections to the relay already."
            : _byAddress.GetValueOrDefault(address) >= settings.RelaySocketsPerAddress
            ? $"Your address has {settings.RelaySocketsPerAddress} connections to the relay already."
            : null;
}
