using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Construction;

/// <summary>Lets the sites that were finished while the player was away complete one after another, instead of all in one frame.</summary>
public sealed class ConstructionManager : Component
{
    private const float SecondsApart = 0.75f;

    protected override void OnStart() => Run(Release([.. Stats.Sites()]));

    private static IEnumerator<Wait> Release(List<ConstructionSelector> constructions)
    {
        constructions.ForEach(site => site.bCanCompleteConstruction = false);
        foreach (var site in constructions)
        {
            site.bCanCompleteConstruction = true;
            yield return Wait.Seconds(SecondsApart);
        }
    }
}
