using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Gui.Orientation;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Services.Adverts;
using Stonecrown.Game.Services.Analytics;
using Stonecrown.Game.Services.Notifications;
using Stonecrown.Game.Services.Social;
using Stonecrown.Scenes.Foundation;

namespace Stonecrown.Scenes.Services;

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

        if (DragonSkinManager.Current is null)
        {
            yield return new Node("DragonSkinManager") { new DragonSkinManager() };
        }

        if (OrientationCheck.Current is null)
        {
            yield return new Node("OrientationCheck") { new OrientationCheck() };
        }

        if (ApplicationFocusManager.Current is null)
        {
            yield return new Node("ApplicationFocusManager") { new ApplicationFocusManager() };
        }

        if (NotificationsManager.Current is null)
        {
            yield return new Node("NotificationsManager") { new NotificationsManager() };
        }
    }

    /// <summary>Only the title screen lists these, so that a scene without them knows that nobody has logged in.</summary>
    public static IEnumerable<Node> MissingAccountServices()
    {
        if (BackendHelper.Current is null)
        {
            yield return new Node("BackendHelper") { new BackendHelper() };
        }

        if (SocialManager.Current is null)
        {
            yield return SocialViews.Service();
        }
    }
}
