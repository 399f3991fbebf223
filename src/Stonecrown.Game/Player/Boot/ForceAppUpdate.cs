using System.Globalization;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Services.Client;
using Stonecrown.Protocol;

namespace Stonecrown.Game.Player.Boot;

/// <summary>Turns away a build that is older than the server allows. It fails open: without a readable minimum, every build passes.</summary>
public sealed class ForceAppUpdate : Component
{
    private const int DevelopmentBuild = 10000;

    public Node Alert { get; set; } = null!;

    public bool checkComplete { get; private set; }

    /// <summary>Says where the store is when nothing could open it.</summary>
    public Label LinkFailed { get; set; } = null!;

    public void OpenStore()
    {
        var unopened = LegalPages.Open(SettingsManager.GetSetting("STORE_URL"));
        (LinkFailed.Text, LinkFailed.Active) = (unopened ?? "", unopened is not null);
    }

    protected override void OnCreate() => Run(CheckMinimumVersion());

    private IEnumerator<Wait> CheckMinimumVersion()
    {
        var reply = WebRequests.Current.Get(WebPaths.MinimumVersion);
        yield return Wait.Until(() => reply.IsDone);
        var minimum = reply.Error is null && int.TryParse(reply.Text, CultureInfo.InvariantCulture, out var published) ? published : 0;
        checkComplete = (BuildManifest.Packaged?.Number ?? DevelopmentBuild) >= minimum;
        Alert.Active = !checkComplete;
    }
}
