/*
 * Drives the options panel: enabling it returns to the front page and refreshes the switches, the
 * account details and the device figures. ShowPage keeps one page active at a time. Sound changes
 * go to the sound player first and are then read back for display. Social logins answer through
 * events, so Await registers a pair of handlers and leaves their removal in _stopListening, which
 * is called by the answers, by a new wait and when the panel is disabled.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Game.Player.Boot;
using Stonecrown.Game.Services.Social;
using static Stonecrown.Game.Foundation.Events.EventHandlerORV;

namespace Stonecrown.Game.Foundation.Scenes;

/// <summary>The options panel: sound, the account and the ways to reach the people behind the game.</summary>
public sealed partial class OptionsManager : Component
{
    /// <summary>
    /// Null when nothing is awaited. Otherwise it removes both handlers of the current pair and
    /// then clears itself, so a second call does nothing.
    /// </summary>
    private Action? _stopListening;

    public Toggle m_ToggleMusic { get; set; } = null!;

    public Toggle m_ToggleSFX { get; set; } = null!;

    public Label m_txtMusic { get; set; } = null!;

    public Label m_txtSFX { get; set; } = null!;

    public Image m_imgMusic { get; set; } = null!;

    public Image m_imgSfx { get; set; } = null!;

    public Label m_VersionCode { get; set; } = null!;

    public Label m_Device { get; set; } = null!;

    public Label m_Memory { get; set; } = null!;

    public Node FrontPage { get; set; } = null!;

    public Node m_objPanelAbout { get; set; } = null!;

    public Node m_objFeedback { get; set; } = null!;

    /// <summary>Only a developer's game has one.</summary>
    public Node? m_Debug { get; set; }

    private static SoundFX m_SFXHandler => SoundFX.Instance;

    public void OnToggleMusic(bool on)
    {
        m_SFXHandler.ChangeMusic(on);
        // Takes the sound player's resulting state, not the requested value, because the change
        // may not have been accepted.
        PVPDataTransfer.Current?.m_MusicOn = m_SFXHandler.musicOn;
        ShowSwitches();
    }

    public void OnToggleSFX(bool on)
    {
        m_SFXHandler.ChangeSound(on);
        ShowSwitches();
    }

    public void OnButtonDebug()
    {
        m_Debug?.Active = true;
        GuiManager.Instance.HideOptions();
    }

    public void OnButtonAbout(bool active) => ShowPage(active ? m_objPanelAbout : FrontPage);

    public void OnButtonFeedback(bool active) => ShowPage(active ? m_objFeedback : FrontPage);

    public void OpenPrivacyPolicy() => LegalPages.OpenOrSay(LegalPages.PrivacyAddress);

    public void OpenTOS() => LegalPages.OpenOrSay(LegalPages.TermsAddress);

    public void ContactUs() => SupportMail.Open();

    public void OnButtonSocialLoginPublish()
    {
        // Registered before the login starts, so that an answer given at once is still heard.
        Await(EventIDs.BACKEND_USER_LOGIN_SOCIAL_SUCCESS, OnButtonShareSocial, EventIDs.BACKEND_USER_LOGIN_SOCIAL_FAILED, FaliedSocialLogin);
        SocialManager.Instance.SocialLoginWithPublish();
    }

    protected override void OnEnable()
    {
        ShowPage(FrontPage);
        ShowSwitches();
        ShowAccount();
        m_Device.Text = $"CPU Mem{PreHelpers.GetCPUMemory()}";
        m_Memory.Text = $"GPU Mem: {PreHelpers.GetGPUMemory()}";
        m_VersionCode.Text = "v" + VersionNumber.GetBuildNo();
    }

    protected override void OnDisable() => _stopListening?.Invoke();

    private static void ShowSwitch(Toggle toggle, Label label, Image picture, string icon, bool on)
    {
        (toggle.IsOn, label.Text) = (on, on ? "On" : "Off");
        picture.Show(on ? icon : icon + "Off");
    }

    /// <summary>
    /// Activates the page that matches and deactivates the rest. A new page has to join this list,
    /// or it will stay as it was when another is shown.
    /// </summary>
    private void ShowPage(Node shown) => Array.ForEach(
        [FrontPage, m_objPanelAbout, m_objFeedback, m_objPanelAccount, m_objConfirmLogout, m_objConfirmRevoke], page => page.Active = page == shown);

    /// <summary>From the sound player, which ignores the music switch while a fade is running.</summary>
    private void ShowSwitches()
    {
        ShowSwitch(m_ToggleMusic, m_txtMusic, m_imgMusic, "Music", m_SFXHandler.musicOn);
        ShowSwitch(m_ToggleSFX, m_txtSFX, m_imgSfx, "Sound", m_SFXHandler.soundOn);
    }

    /// <summary>
    /// The failure handler is a plain Delegate because the handlers differ in shape:
    /// OnSocialRefused takes the error text, FaliedSocialLogin takes nothing.
    /// </summary>
    private void Await(EventIDs success, Action onSuccess, EventIDs failure, Delegate onFailure)
    {
        // Drops an earlier pair first. Overwriting the field would otherwise lose the means of
        // unregistering it, and its handlers would go on answering later events.
        _stopListening?.Invoke();
        RegisterEvent(success, onSuccess);
        RegisterEvent(failure, onFailure);
        _stopListening = () =>
        {
            UnregisterEvent(success, onSuccess);
            UnregisterEvent(failure, onFailure);
            _stopListening = null;
        };
    }

    private void OnButtonShareSocial()
    {
        // Stops listening before sharing, so that a later login doesn't share again.
        _stopListening?.Invoke();
        SocialManager.Instance.SocialShare();
    }

    private void FaliedSocialLogin() => _stopListening?.Invoke();
}
