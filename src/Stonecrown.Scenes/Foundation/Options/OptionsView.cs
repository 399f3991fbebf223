/*
 * Builds the options panel as one canvas that holds an OptionsManager and six pages: front, about,
 * feedback, account and two confirmations. Build makes the manager first and passes it to the
 * method for each page, which gives the buttons their handlers and stores in the manager's fields
 * the widgets that it needs. The pages all go through Page and start hidden; nothing here decides
 * which one is shown.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Scenes.Foundation.Hud;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Foundation.Options;

internal sealed partial class OptionsView : IPanelView
{
    /// <summary>
    /// Two of these with a gap of 12 take 280 + 12 + 280 = 572 units, which fits the front page's
    /// 640 and the 660 of the about and feedback pages.
    /// </summary>
    private const float ButtonWidth = 280f;

    public GuiManager.ePanel Panel => GuiManager.ePanel.OPTIONS;

    public Node Build(GuiManager gui)
    {
        // The initialiser below adds the manager to the canvas before it makes the pages, so the
        // page fields aren't filled at that moment and can be relied on only once Build has
        // finished.
        var options = new OptionsManager();

        // One backdrop for all the pages, so that the kingdom doesn't flash between two of them.
        return new Canvas(SortOrders.Panel)
        {
            options,
            (options.FrontPage = Front(options, gui)),
            (options.m_objPanelAbout = About(options)),
            (options.m_objFeedback = Feedback(options, gui)),
            (options.m_objPanelAccount = Account(options)),
            (options.m_objConfirmLogout = ConfirmLogout(options)),
            (options.m_objConfirmRevoke = ConfirmRevoke(options)),
        }.Boxed(Theme.Backdrop).Named("Options");
    }

    private static Panel Front(OptionsManager options, GuiManager gui)
    {
        // Kept in a variable because a second button may still be added. MainMenu.Instance is read
        // at the click, so it needn't exist while the panel is built.
        var lastRow = new Row(spacing: 12f) { Wide("OPTIONS_QUIT", Theme.Wood, () => MainMenu.Instance.ExitGame(), "Exit") };
        if (World.Current.Setup.IsDeveloper)
        {
            lastRow.Add(Wide("DEBUG_TITLE", Theme.Orange, options.OnButtonDebug, "Hammer"));
        }

        (options.m_ToggleMusic, options.m_ToggleSFX) = (new Switch(options.OnToggleMusic).Named("MusicSwitch"), new Switch(options.OnToggleSFX).Named("SoundSwitch"));
        // This page closes through the GUI manager, the others through a handler of the options
        // manager. The switches must be assigned before this point, as the rows read them back
        // from the manager.
        return Page("OptionsPanel", new Panel("OPTIONS_TITLE", gui.HideOptions, width: 640f)
        {
            Volume(options.m_imgMusic = new Icon("Music", 44f), "OPTIONS_MUSIC", options.m_txtMusic = new Label(Theme.Body), options.m_ToggleMusic),
            Volume(options.m_imgSfx = new Icon("Sound", 44f), "OPTIONS_SOUND", options.m_txtSFX = new Label(Theme.Body), options.m_ToggleSFX),
            new Grid(columns: 2)
            {
                Wide("OPTIONS_ACCOUNT", Theme.Blue, () => options.OnButtonAccount(true), "Player"),
                Wide("OPTIONS_SHARE", Theme.Blue, options.OnButtonSocialLoginPublish, "Heart"),
                Wide("OPTIONS_FEEDBACK", Theme.Blue, () => options.OnButtonFeedback(true), "Chat"),
                Wide("OPTIONS_ABOUT", Theme.Blue, () => options.OnButtonAbout(true), "Book"),
            },
            lastRow,
        });
    }

    private static Panel About(OptionsManager options) => Page("AboutPanel", new Panel("OPTIONS_ABOUT", () => options.OnButtonAbout(false), width: 660f)
    {
        new Image("Logo") { Size = new(300f, 212f) }.Anchored(Anchor.Centre),
        new Text("OPTIONS_ABOUT_TEXT"),
        new Row(spacing: 28f)
        {
            (options.m_VersionCode = new Label(Theme.Small)),
            (options.m_Device = new Label(Theme.Small)),
            (options.m_Memory = new Label(Theme.Small)),
        },
        new Row(spacing: 12f) { Wide("TERMS_OF_SERVICE", Theme.Blue, options.OpenTOS, "Scroll"), Wide("TERMS_PRIVACY", Theme.Blue, options.OpenPrivacyPolicy, "Lock") },
    });

    private static Panel Feedback(OptionsManager options, GuiManager gui) =>
        Page("FeedbackPanel", new Panel("OPTIONS_FEEDBACK", () => options.OnButtonFeedback(false), width: 660f)
        {
            Illustrated("Mail", "OPTIONS_FEEDBACK_TEXT"),
            new Row(spacing: 12f) { Wide("OPTIONS_FEEDBACK_FORM", Theme.Green, gui.LaunchFeedbackURL, "Edit"), Wide("NAME_CONTACT", Theme.Blue, options.ContactUs, "Mail") },
        });

    /// <summary>
    /// Lifts the page one above the canvas that holds it and removes the page's own background,
    /// which would otherwise lie over the shared backdrop.
    /// </summary>
    private static Panel Page(string name, Panel panel) => panel.Set(page => (page.SortOrder, page.Background) = (SortOrders.Panel + 1, null)).Named(name).Hidden();

    private static TextButton Wide(string key, BoxStyle colour, Action onClick, string? icon = null) => new TextButton(key, colour, onClick, icon).Sized(width: ButtonWidth);

    /// <summary>
    /// Callers assign the icon, label and switch to the manager in the argument list, so the row
    /// and the manager share the same widgets. The growing text pushes the state and the switch to
    /// the far end.
    /// </summary>
    private static ListRow Volume(Image icon, string key, Label state, Toggle toggle) => new() { icon, new Text(key, Theme.Heading, Align.Start).Growing(), state, toggle };

    private static Row Illustrated(string icon, string key) => new(spacing: 20f) { new Icon(icon, 96f), new Text(key, align: Align.Start).Growing() };
}
