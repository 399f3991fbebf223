namespace Stonecrown.Journeys;

/// <summary>A stretch of the game played as a player would. <c>./dev play</c> finds every one of them.</summary>
public abstract class Journey(string name, string summary)
{
    public string Name { get; } = name;

    public string Summary { get; } = summary;

    /// <summary>Whether <c>./dev play all</c> plays it; one that is there to be looked at rather than to test is played by name.</summary>
    public virtual bool PlaysInAll => true;

    public abstract void Play(Playthrough game);
}
