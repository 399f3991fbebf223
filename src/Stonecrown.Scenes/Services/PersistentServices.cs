using Stonecrown.Game;

namespace Stonecrown.Scenes;

/// <summary>What lives from the first scene on. A scene may list them freely: those that are running already are kept.</summary>
public static class PersistentServices
{
    public static IEnumerable<Node> Missing()
    {
        if (TransitionManager.Current is null)
        {
            yield return Curtain.Service();
        }

        if (AdsManager.Current is null)
        {
            yield return HouseAdverts.Service();
        }

        if (OrientationCheck.Current is null)
        {
            yield return new Node("OrientationCheck") { new OrientationCheck() };
        }

        if (ApplicationFocusManager.Current is null)
        {
            yield return new Node("ApplicationFocusManager") { new ApplicationFocusManager() };
        }
    }
}
