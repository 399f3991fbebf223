/*
 * Builds the four popups of the title screen and wires them to a LiveDataUpdate. Popups calls one
 * builder for each, and all of them go through Popup for the heading, box and opening animation.
 * Button clicks run methods of the screen, while the screen gets its handles to the popups, labels
 * and fields from assignments made during building.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Player.Boot;

internal sealed partial class IntroScene
{
    /// <summary>
    /// Opacity is full at 0.14 s, before the move ends at 0.22 s.
    /// </summary>
    private static readonly AnimationGraph Rising = new AnimationGraph().State("Open", Clip.Once(0.22f)
        .Move("", (0f, 0, -24, 0), (0.22f, 0, 0, 0, Ease.Out))
        .Keyed("", Widget.OpacityChannel, (0f, 0f), (0.14f, 1f)));

    /// <summary>
    /// Each popup leaves its builder hidden, so a popup appears only after both it and the hidden
    /// m_PopupParent around this stack are shown.
    /// </summary>
    private static Stack Popups(LiveDataUpdate screen) => new()
    {
        (screen.m_NewOrReturningPopup = NewOrReturning(screen).Named("NewOrReturning")),
        (screen.m_AgreementPopup = Terms(screen).Named("Terms")),
        (screen.m_DeviceTransferPopup = TransferCode(screen).Named("TransferCode")),
        (screen.m_LoginFailedPopup = LoginFailed(screen).Named("LoginFailed")),
    };

    private static Column Popup(string headingKey, params Widget[] content) => new Column(spacing: 12f)
    {
        new Animator(Rising),
        new Text(headingKey, Theme.Heading with { Size = 28f }),
        content,
    }.Boxed(Theme.Window).Padded(new Insets(30f, 24f, 30f, 28f)).Anchored(Anchor.AlongBottom).Hidden();

    private static Column NewOrReturning(LiveDataUpdate screen) => Popup(
        "WELCOME_TITLE",
        new Text("WELCOME_TEXT"),
        new TextButton("WELCOME_NEW", Theme.Green, screen.NewUser, "Crown").Sized(400f, 72f),
        new TextButton("WELCOME_RETURNING", Theme.Blue, screen.ReturningUser, "Castle").Sized(width: 400f));

    private static Column Terms(LiveDataUpdate screen) => Popup(
        "TERMS_TITLE",
        new Text("TERMS_TEXT"),
        new Row(spacing: 12f)
        {
            new TextButton("TERMS_OF_SERVICE", Theme.Blue, screen.OpenToS, "Scroll").Growing(),
            new TextButton("TERMS_PRIVACY", Theme.Blue, screen.OpenPrivacyPolicy, "Lock").Growing(),
        },
        (screen.m_txtLinkFailed = new Label(Theme.Body with { Colour = Theme.Bad }) { ReadsTags = false }.Named("LinkFailed").Hidden()),
        BackOr(screen, new TextButton("TERMS_AGREE", Theme.Green, screen.AgreeToTerms, "Tick")));

    /// <summary>
    /// The field is made ahead of the popup because its Submitted handler has to be attached as
    /// well.
    /// </summary>
    private static Column TransferCode(LiveDataUpdate screen)
    {
        screen.m_deviceTransferInputField = new TextBox("NAME_CODE_HINT").Named("CodeField");
        // Submitting the field runs the same method as the button below, so both ways in behave
        // alike.
        screen.m_deviceTransferInputField.Submitted += _ => screen.LoginUsingTransferCode();
        // The error label starts hidden inside a stack of fixed height 28, which holds its place
        // so that the popup does not jump when the label appears.
        return Popup(
            "TRANSFER_TITLE",
            new Text("TRANSFER_TEXT"),
            screen.m_deviceTransferInputField,
            new Stack { (screen.m_loginFailedText = new Label(Theme.Body with { Colour = Theme.Bad }).Hidden()) }.Sized(height: 28f),
            BackOr(screen, screen.UseCodeButton = new TextButton("NAME_USE_CODE", Theme.Green, screen.LoginUsingTransferCode)));
    }

    private static Column LoginFailed(LiveDataUpdate screen) => Popup(
        "LOGIN_FAILED_TITLE",
        screen.FailureReason = new Label(Theme.Body),
        new TextButton("SERVER_RETRY", Theme.Green, screen.AttemptLogin, "Replay").Sized(width: 400f),
        screen.OtherAccountButton = new TextButton("LOGIN_OTHER_ACCOUNT", Theme.Wood, screen.BackToNewOrReturning).Sized(width: 400f));

    /// <summary>
    /// The back button also answers Escape. Only the onward button grows, so it takes the width
    /// that the back button leaves.
    /// </summary>
    private static Row BackOr(LiveDataUpdate screen, Button onward) => new(spacing: 12f)
    {
        new TextButton("NAME_BACK", Theme.Wood, screen.BackToNewOrReturning, "Back") { AnswersEscape = true },
        onward.Growing(),
    };
}
