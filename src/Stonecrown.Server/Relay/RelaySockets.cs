namespace Stonecrown.Server;

/// <summary>This server's relay connections by account and by address, so that no one player can take every seat.</summary>
internal sealed class RelaySockets(ServerSettings settings)
{
    private static readonly TimeSpan RememberEnded = TimeSpan.FromMinutes(1);

    private readonly Lock _counting = new();
    private readonly Dictionary<string, List<RelayPlayer>> _byAccount = [];
    private readonly Dictionary<string, int> _byAddress = [];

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

    private string? Refusal(string accountId, string address) =>
        _byAccount.GetValueOrDefault(accountId)?.Count >= settings.RelaySocketsPerAccount
            ? $"This account has {settings.RelaySocketsPerAccount} connections to the relay already."
            : _byAddress.GetValueOrDefault(address) >= settings.RelaySocketsPerAddress
            ? $"Your address has {settings.RelaySocketsPerAddress} connections to the relay already."
            : null;
}
