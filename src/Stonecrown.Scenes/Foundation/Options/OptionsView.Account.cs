/*
 * Builds the three account pages of the options: the account itself, and the questions asked
 * before logging out and before deleting. Their buttons call the OptionsManager, passing true
 * where a page is asked for and false where it is left. Widgets meant for only one case, with or
 * without a transfer code, are put in the manager's WithCode or WithoutCode list as they are made;
 * the pages do no switching themselves.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation.Options;

internal sealed partial class OptionsView
{
    private static Panel Account(OptionsManager options) => Page("AccountPanel", new Panel("OPTIONS_ACCOUNT", () => options.OnButtonAccount(false), width: 760f)
    {
        new Row(spacing: 14f)
        {
            new Icon("Crown", 56f),
            (options.m_PlayerName = new Label(Theme.Heading with { Size = 30f }) { ReadsTags = false }),
            Listed(options.WithoutCode, new TextButton("NAME_TITLE", Theme.Green, options.ChooseName)),
        },
        new Card("OPTIONS_CODE")
        {
            Code(options, options.m_deviceTransferCode = CodeField()),
            Listed(options.WithCode, new Text("OPTIONS_CODE_HELP", Theme.Small)),
            Listed(options.WithoutCode, new Text("OPTIONS_NO_CODE_HELP", Theme.Small)),
        },
        new Row(spacing: 12f)
        {
            new TextButton("NAME_USE_SOCIAL", Theme.Blue, options.LogInToSocial, "Globe").Growing(),
            new TextButton("OPTIONS_LOGOUT", Theme.Wood, () => options.OnButtonLogout(true), "Exit").Growing(),
            new TextButton("OPTIONS_DELETE", Theme.Red, () => options.OnButtonRevoke(true)).Growing(),
        },
    });

    /// <summary>
    /// Both cases are built side by side in one page. Code puts its copy button in WithCode before
    /// the row around it is listed there too, so the list holds the button as well as its row.
    /// </summary>
    private static Panel ConfirmLogout(OptionsManager options) => Page("ConfirmLogout", new Panel("OPTIONS_LOGOUT", () => options.OnButtonLogout(false))
    {
        Listed(options.WithCode, Illustrated("Scroll", "OPTIONS_LOGOUT_TEXT")),
        Listed(options.WithCode, Code(options, options.m_deviceTransferCodeLogOut = CodeField())),
        Listed(options.WithoutCode, Illustrated("Warning", "OPTIONS_LOGOUT_NO_CODE")),
        StayOr(() => options.OnButtonLogout(false), Wide("OPTIONS_LOGOUT_YES", Theme.Red, options.Logout, "Exit")),
    });

    private static Panel ConfirmRevoke(OptionsManager options) => Page("ConfirmRevoke", new Panel("OPTIONS_DELETE", () => options.OnButtonRevoke(false))
    {
        Illustrated("Skull", "OPTIONS_DELETE_TEXT"),
        StayOr(() => options.OnButtonRevoke(false), Wide("OPTIONS_DELETE_YES", Theme.Red, options.RevokeConsent)),
    });

    /// <summary>
    /// Makes a new box on each call, since the account page and the logout page both show the code
    /// and the manager keeps their boxes in separate fields.
    /// </summary>
    private static TextBox CodeField() => new() { Name = "TransferCode", IsReadOnly = true };

    private static Row Code(OptionsManager options, TextField field) => new(spacing: 10f)
    {
        field.Growing(),
        Listed(options.WithCode, new IconButton("Copy", Theme.Blue, options.CopyTransferCode)),
    };

    private static Row StayOr(Action stay, Button leave) => new(spacing: 12f) { Wide("OPTIONS_STAY", Theme.Green, stay), leave };

    /// <summary>
    /// Hands back the widget it was given, so that a widget can be listed in the middle of an
    /// initialiser. Building the pages once adds five widgets to WithCode and three to WithoutCode.
    /// </summary>
    private static Widget Listed(List<Node> list, Widget widget)
    {
        list.Add(widget);
        return widget;
    }
}
