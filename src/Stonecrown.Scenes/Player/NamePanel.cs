/*
 * Builds the SELECTNAME panel, in which the player picks a name, enters a code or asks for help
 * with a lost one. One SelectNameManager serves three columns: the builders store the widgets in
 * its fields and bind the buttons to its methods. Only the name column starts visible, so moving
 * between the steps means showing one column and hiding another.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Player;

internal sealed class NamePanel : IPanelView
{
    public GuiManager.ePanel Panel => GuiManager.ePanel.SELECTNAME;

    public Node Build(GuiManager gui)
    {
        // The manager has to exist before the columns, because their initialisers write to its
        // fields and take its methods as handlers.
        var screen = new SelectNameManager();
        return new Panel("NAME_TITLE", screen.OnBackButton, width: 680f, height: 440f)
        {
            screen,
            (screen.m_PnlSelectName = ChooseName(screen)),
            (screen.m_PnlLogin = EnterCode(screen).Hidden()),
            (screen.m_PnlPasswordReset = LostCode(screen).Hidden()),
        }.Named("NamePanel");
    }

    /// <summary>
    /// Each assignment also yields the widget it stores, so the manager holds the same objects that
    /// are on screen. Warning hides the label and not the fixed-height stack around it, so it is
    /// the label that must be shown.
    /// </summary>
    private static Column ChooseName(SelectNameManager screen) => new(spacing: 14f)
    {
        new Row(spacing: 16f) { new Icon("Crown", 84f), new Text("NAME_PROMPT", align: Align.Start).Growing() },
        (screen.m_PlayerDisplayNameField = new TextBox("NAME_HINT").Named("NameField")),
        Warning(screen.m_txtCreateAccountWarning = new Label()),
        (screen.m_btnConfirm = new TextButton("NAME_CONFIRM", Theme.Green, screen.OnConfirmNameButtonPressed, "Tick")),
        new TextButton("NAME_HAVE_KINGDOM", Theme.Blue, screen.OnSkipNamePressed),
    };

    /// <summary>
    /// Back here calls OnButtonCancel, while the lost-code column calls OnBackButtonPassword, so
    /// each step has its own way back.
    /// </summary>
    private static Column EnterCode(SelectNameManager screen) => new(spacing: 14f)
    {
        new Text("NAME_CODE_PROMPT"),
        (screen.m_DeviceTransferInputField = new TextBox("NAME_CODE_HINT").Named("CodeField")),
        Warning(screen.m_txtLoginWarning = new Label()),
        new Row(spacing: 12f)
        {
            new TextButton("NAME_USE_CODE", Theme.Green, screen.OnButtonLogin),
            new TextButton("NAME_USE_SOCIAL", Theme.Blue, screen.OnButtonContinueWithSocial, "Globe"),
        },
        new Row(spacing: 12f)
        {
            new TextButton("NAME_BACK", Theme.Wood, screen.OnButtonCancel, "Back"),
            new TextButton("NAME_LOST_CODE", Theme.Wood, screen.OnButtonLostCode),
        },
    };

    private static Column LostCode(SelectNameManager screen) => new(spacing: 18f)
    {
        new Icon("Mail", 96f).Anchored(Anchor.Centre),
        new Text("NAME_LOST_CODE_HELP"),
        new Row(spacing: 12f)
        {
            new TextButton("NAME_BACK", Theme.Wood, screen.OnBackButtonPassword, "Back"),
            new TextButton("NAME_CONTACT", Theme.Blue, screen.ContactUs),
        },
    };

    /// <summary>The line keeps its room while it is hidden, so that the buttons don't jump.</summary>
    private static Stack Warning(Label line) => new Stack { line.Set(label => label.Style = Theme.Body with { Colour = Theme.Bad }).Hidden() }.Sized(height: 30f);
}
