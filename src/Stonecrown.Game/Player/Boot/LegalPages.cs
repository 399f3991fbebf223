using Stonecrown.Engine.Platform;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;

namespace Stonecrown.Game.Player.Boot;

/// <summary>The server's own terms and privacy policy, in the player's browser.</summary>
public static class LegalPages
{
    public static string TermsAddress => WebRequests.Current.AddressOf(WebPaths.Terms).AbsoluteUri;

    public static string PrivacyAddress => WebRequests.Current.AddressOf(WebPaths.Privacy).AbsoluteUri;

    /// <summary>Opens a link; where nothing can open it, the words that tell the player where it leads, else null.</summary>
    public static string? Open(string address) => Device.Current.OpenLink(address) ? null : TextManager.Format("LINK_NOT_OPENED", address);

    /// <summary>Opens a link from the kingdom; where nothing can open it, a toast gives its address.</summary>
    public static void OpenOrSay(string address)
    {
        if (Open(address) is { } unopened)
        {
            PanelMessage.Current?.ShowMessage(unopened);
        }
    }
}
