using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Player.State;

/// <remarks>What the kit's screens keep in the player's state. The live kingdom never fills it.</remarks>
public sealed partial class Stats
{
    /// <summary>The kit's first-run guide.</summary>
    public Node? GhostHelper { get; set; }

    /// <summary>Experience that the kit's training has paid, which the level counts on top of the trophies.</summary>
    public int SquadExperience { get; private set; }

    public void AddSquadExperience(int amount)
    {
        SquadExperience += amount;
        Experience += amount;
    }

    /// <summary>Shows the kit's guide a while after the kit screen opens, unless its tips have all been seen.</summary>
    public IEnumerator<Wait> LaunchTutorial()
    {
        yield return Wait.Seconds(10f);
        if (!TutorialCitySeen && GhostHelper is { } guide)
        {
            guide.Active = true;
        }
    }
}
