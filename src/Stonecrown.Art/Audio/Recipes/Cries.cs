/*
 * Holds four banks of short shouts, one for each occasion in a battle, and speaks them through
 * whichever throat the caller passes in. UnitSounds asks for a take by number; the number picks a
 * row, and that row's word, length and tune go to the throat, so units share the rows and differ
 * by throat. The take is used as a plain array index, so a bank needs at least as many rows as the
 * takes asked of it.
 */
using Stonecrown.Art.Audio.Synth;

namespace Stonecrown.Art.Audio.Recipes;

/// <summary>What the army has to say, in any voice.</summary>
internal static class Cries
{
    private static readonly Cry[] Readiness =
    [
        new("hai-ho", 0.42f, [1.3f, 1.35f, 1f]),
        new("re-mi", 0.36f, [1.1f, 1.4f, 1.2f]),
        new("ho-aa", 0.44f, [1f, 1.15f, 1.45f]),
    ];

    private static readonly Cry[] Efforts =
    [
        new("ha", 0.2f, [1.3f, 1.45f, 1.1f]),
        new("hia", 0.28f, [1.2f, 1.6f, 1.25f]),
        new("hu", 0.18f, [1.25f, 1.3f, 0.95f]),
        new("rae", 0.3f, [1.05f, 1.45f, 1.2f]),
    ];

    private static readonly Cry[] LastWords =
    [
        new("aao", 0.5f, [1.6f, 1.4f, 0.75f]),
        new("ou", 0.3f, [1.4f, 1f, 0.7f]),
        new("uaa", 0.55f, [1.2f, 1.8f, 1.3f, 0.8f]),
        new("aii", 0.42f, [1.5f, 1.9f, 1.1f]),
        new("o-mou", 0.52f, [1.5f, 1.3f, 1.2f, 0.75f]),
        new("har", 0.4f, [1.3f, 1.1f, 0.65f]),
    ];

    /// <summary>
    /// Soldiers, mages, ogres and dwarves ask for eight cheers and so reach the last row; archers
    /// stop at seven.
    /// </summary>
    private static readonly Cry[] Cheers =
    [
        new("hu-reei", 0.7f, [1.1f, 1.6f, 1.7f, 1.4f]),
        new("ieei", 0.55f, [1.2f, 1.7f, 1.5f]),
        new("uu-huu", 0.65f, [1.3f, 2f, 1.9f, 1.5f]),
        new("ha-ha-haa", 0.7f, [1.7f, 1.5f, 1.2f]),
        new("ia-huu", 0.7f, [1.2f, 1.4f, 2f, 1.6f]),
        new("hu-raa", 0.65f, [1f, 1.5f, 1.6f, 1.3f]),
        new("hei-hei", 0.55f, [1.5f, 1.35f, 1.7f, 1.5f]),
        new("o-hoo", 0.6f, [1.1f, 1.7f, 1.25f]),
    ];

    public static Signal Deploy(Throat throat, int take) => Readiness[take].In(throat);

    public static Signal Attack(Throat throat, int take) => Efforts[take].In(throat);

    public static Signal Death(Throat throat, int take) => LastWords[take].In(throat);

    public static Signal Victory(Throat throat, int take) => Cheers[take].In(throat);

    private sealed record Cry(string Word, float Seconds, float[] Tune)
    {
        public Signal In(Throat throat) => throat.Say(Word, Seconds, Tune);
    }
}
