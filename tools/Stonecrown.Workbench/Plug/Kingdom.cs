using System.Globalization;
using Stonecrown.Game.Player.Save;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// What a player would call their kingdom, read from a save: what stands where at which level, what is being built, the
/// resources and the standing. Mines fill and sites count down while a game runs, so neither is part of it.
/// </summary>
/// <param name="Parked">Buildings being upgraded, which wait out of sight until their site is done.</param>
internal sealed record Kingdom(DateTime SavedAt, List<string> Things, List<string> Parked, List<(string Place, int SecondsLeft)> Sites, SortedDictionary<string, int> Standing)
{
    private static readonly string[] StandingMembers = ["Level", "Experience", "TrophyCount", "BattlesWon", "BattlesFought", "Stone", "Gold", "Mana", "CampaignProgress", "CurrentStars", "ExtraStorageStone", "ExtraStorageGold", "ExtraStorageMana"];

    /// <summary>The save's own stone, gold and mana.</summary>
    public static Kingdom Of(SaveRecord save) => Of(save, new Dictionary<string, int>());

    /// <summary>Stone, gold and mana from <paramref name="balances"/> where it has them: the copy that won leaves them with the server.</summary>
    public static Kingdom Of(SaveRecord save, IReadOnlyDictionary<string, int> balances)
    {
        var data = save.StatsData!;
        var standing = new SortedDictionary<string, int>(StandingMembers.ToDictionary(member => member, member => data[member] is null ? 0 : data.Whole(member)));
        foreach (var (currency, amount) in balances)
        {
            standing[CultureInfo.InvariantCulture.TextInfo.ToTitleCase(currency.ToLowerInvariant())] = amount;
        }

        return new(
            save.SavedAt,
            [.. save.Objects.Where(thing => thing.X <= Stats.ParkedBeyond).Select(Describe).Order(StringComparer.Ordinal)],
            [.. save.Objects.Where(thing => thing.X > Stats.ParkedBeyond).Select(Describe).Order(StringComparer.Ordinal)],
            [.. save.Sites.Select(site => ($"{Describe(site.Building)}{(site.IsUpgrade ? " (upgrade)" : "")}", site.RemainingTime)).OrderBy(site => site.Item1, StringComparer.Ordinal)],
            standing);
    }

    /// <summary>
    /// How <paramref name="shown"/>, saved by a game that started from this kingdom and was left alone, differs from it. A site
    /// whose time ran out while the game was down may have become its building.
    /// </summary>
    public List<string> DifferencesFrom(Kingdom shown, TimeSpan sinceSaved)
    {
        var differences = new List<string>();
        var things = shown.Things.ToList();
        foreach (var thing in Things)
        {
            if (!things.Remove(thing))
            {
                differences.Add($"missing: {thing}");
            }
        }

        var finished = new List<string>();
        foreach (var (place, secondsLeft) in Sites)
        {
            var still = shown.Sites.FindIndex(site => site.Place == place);
            if (still < 0 && secondsLeft <= sinceSaved.TotalSeconds + 5)
            {
                finished.Add(place.Replace(" (upgrade)", "", StringComparison.Ordinal));
            }
            else if (still < 0)
            {
                differences.Add($"site missing: {place} with {secondsLeft} s left");
            }
        }

        foreach (var thing in things)
        {
            var done = finished.FindIndex(site => site == thing) is >= 0 and var same ? same : finished.FindIndex(site => SamePlace(site, thing));
            if (done >= 0)
            {
                finished.RemoveAt(done);
            }
            else
            {
                differences.Add($"new: {thing}");
            }
        }

        differences.AddRange(shown.Sites.Where(site => !Sites.Exists(old => old.Place == site.Place)).Select(site => $"new site: {site.Place}"));
        var parked = Parked.Where(thing => !shown.Parked.Contains(thing)).ToList();
        if (parked.Count > Sites.Count - shown.Sites.Count)
        {
            differences.AddRange(parked.Select(thing => $"missing out of sight: {thing}"));
        }

        differences.AddRange(shown.Parked.Where(thing => !Parked.Contains(thing)).Select(thing => $"new out of sight: {thing}"));
        differences.AddRange(Standing.Where(member => shown.Standing.GetValueOrDefault(member.Key) != member.Value)
            .Select(member => $"{member.Key} {member.Value} became {shown.Standing.GetValueOrDefault(member.Key)}"));
        return differences;
    }

    public string Summary => $"saved {SavedAt:HH:mm:ss}, {Things.Count} things, {Sites.Count} sites, " +
        string.Join(", ", Standing.Where(member => member.Key is "Level" or "Stone" or "Gold" or "Mana" or "TrophyCount").Select(member => $"{member.Key} {member.Value}"));

    private static string Describe(SavedObject thing) =>
        string.Create(CultureInfo.InvariantCulture, $"{thing.Type} level {thing.Level} at {thing.X:0.##},{thing.Z:0.##} turned {thing.Rot:0.##}");

    /// <summary>The same type at the same place, whatever its level: a finished upgrade, or a finished building.</summary>
    private static bool SamePlace(string one, string other) => Strip(one) == Strip(other);

    private static string Strip(string thing) => string.Join(' ', thing.Split(' ').Where((_, index) => index is not (1 or 2)));
}
