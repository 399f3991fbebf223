/*
 * Builds one node tree holding a login dialog and a notice strip, and hands their widgets to the
 * objects that drive them. Service makes the SocialNetwork first, because Dialog fills that
 * object's fields and binds its buttons to it. The SocialManager gets the same network as its
 * Provider, together with the notice. Dialog and notice both start hidden.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Services.Social;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Services;

/// <summary>The social login's dialog and the note that follows sharing. Both can show over any scene.</summary>
internal static class SocialViews
{
    public static Node Service()
    {
        var network = new SocialNetwork();
        var notice = new Label(Theme.Outlined(19f)) { MaxWidth = 900f, ReadsTags = false }.Boxed(Theme.Plate).Padded(22f, 12f);
        // The notice has a canvas of its own that ignores the pointer, so a click passes through
        // it to whatever lies beneath.
        return new Node("SocialManager")
        {
            new SocialManager { Provider = network, Notice = notice },
            network,
            (network.Dialog = Dialog(network).Hidden()),
            new Canvas(SortOrders.Toast) { notice.Anchored(Anchor.Top, y: -96f).Hidden() }.Set(canvas => canvas.IgnoresPointer = true),
        };
    }

    private static Panel Dialog(SocialNetwork network)
    {
        network.PassphraseField = new TextBox("SOCIAL_PASSPHRASE") { Name = "Passphrase", IsSecret = true };
        // Submitting from the passphrase box takes the same path as the log-in button, since both
        // call network.Submit.
        network.PassphraseField.Submitted += _ => network.Submit();
        return new Panel("NAME_USE_SOCIAL", network.Close, width: 620f)
        {
            new Row(spacing: 16f) { new Icon("Globe", 84f), new Text("SOCIAL_TEXT", align: Align.Start).Growing() },
            (network.NameField = new TextBox("SOCIAL_NAME") { Name = "SocialName", MaxLength = 20 }),
            network.PassphraseField,
            (network.Permissions = new Label(Theme.Small)),
            (network.Warning = new Label(Theme.Body with { Colour = Theme.Bad }) { MinHeight = 28f }),
            (network.SubmitButton = new TextButton("SOCIAL_LOG_IN", Theme.Green, network.Submit, "Tick")),
        }.Set(dialog => dialog.SortOrder = SortOrders.Alert).Named("SocialDialog");
    }
}
