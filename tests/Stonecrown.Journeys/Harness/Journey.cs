namespace Stonecrown.Journeys;

/// <summary>A stretch of the game played as a player would. <c>./dev play</c> finds every one of them.</summary>
public abstract class Journey(string name, string summary)
{
    public string Name { get; } = name;

    public string Summary { get; } = summary;

    public abstract void Play(Playthrough game);
}
