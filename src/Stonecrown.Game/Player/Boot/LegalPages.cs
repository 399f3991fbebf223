using Stonecrown.Protocol;

namespace Stonecrown.Game;

/// <summary>The server's own terms and privacy policy, in the player's browser.</summary>
public static class LegalPages
{
    public static void OpenTerms() => Open(WebPaths.Terms);

    public static void OpenPrivacyPolicy() => Open(WebPaths.Privacy);

    private static void Open(string path) => Device.Current.OpenLink(WebRequests.Current.AddressOf(path).AbsoluteUri);
}
