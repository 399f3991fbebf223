/*
 * Builds the SERVERERROR panel around a PanelServerError, which receives the message row, its
 * text, the retry button, the title and a turning hourglass that starts hidden. The panel is
 * sorted at SortOrders.Alert. Its retry button calls back into the screen through OnButtonRetry.
 */
namespace Stonecrown.Scenes;

internal sealed class ServerErrorView : IPanelView
{
    private static readonly AnimationGraph Turning = Motion.Spin(Vector3.UnitZ, -240f);

    public GuiManager.ePanel Panel => GuiManager.ePanel.SERVERERROR;

    public Node Build(GuiManager gui)
    {
        var screen = new PanelServerError();
        return new Panel("SERVER_ERROR_TITLE", null, width: 580f, height: 320f)
        {
            screen,
            (screen.txtServerError = new Row(spacing: 20f) { new Icon("Offline", 110f), (screen.Reason = new Text("SERVER_ERROR_TEXT", align: Align.Start)).Growing() }),
            (screen.btnRetry = new TextButton("SERVER_RETRY", Theme.Green, screen.OnButtonRetry, "Replay")),
            (screen.fxSpinner = new Stack { new Icon("Hourglass", 96f).With(new Animator(Turning)) }.Hidden()),
        }.Set(panel => (panel.SortOrder, screen.Heading) = (SortOrders.Alert, panel.Title)).Named("ServerError");
    }
}
