/*
 * Tells the player of a server outage and tests by hand for its end: the retry button sends a
 * probe, the frame loop polls it, and a probe that ends without an error takes the panel down. The
 * pending request is null while no probe is awaited.
 */
using Stonecrown.Protocol;

namespace Stonecrown.Game;

/// <summary>Holds the kingdom until the server answers again. Nothing is lost meanwhile: the local save goes on.</summary>
public sealed class PanelServerError : Component, ISingleton
{
    private Download? retryingWebRequest;

    public Widget txtServerError { get; set; } = null!;

    public Widget btnRetry { get; set; } = null!;

    public Widget fxSpinner { get; set; } = null!;

    public Label Reason { get; set; } = null!;

    public Label Heading { get; set; } = null!;

    public void OnButtonRetry()
    {
        ShowRetrying(true);
        retryingWebRequest = WebRequests.Current.Get(WebPaths.Probe);
    }

    protected override void OnEnable()
    {
        Heading.Text = BackendClient.OutageText("SERVER_ERROR_TITLE", "SERVER_UNAVAILABLE_TITLE");
        Reason.Text = BackendClient.OutageText("SERVER_ERROR_TEXT", "SERVER_ERROR_UNAVAILABLE");
    }

    protected override void OnFrame()
    {
        if (retryingWebRequest is not { IsDone: true } probe)
        {
            return;
        }

        // Cleared before the outcome is read, so that a probe is judged once. After a failure the
        // button and text are back for another try.
        retryingWebRequest = null;
        ShowRetrying(false);
        if (probe.Error is null)
        {
            GuiManager.Instance.HideServerError();
        }
    }

    private void ShowRetrying(bool retrying) => (fxSpinner.Active, btnRetry.Active, txtServerError.Active) = (retrying, !retrying, !retrying);
}
