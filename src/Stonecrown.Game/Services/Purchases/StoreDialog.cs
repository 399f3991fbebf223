/*
 * Puts one question to the player at a time: Ask fills the dialog and keeps two callbacks, and
 * Answer closes it and runs the chosen one.
 */
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Player.Backend;
using Stonecrown.Protocol.Store;

namespace Stonecrown.Game.Services.Purchases;

/// <summary>The test store's payment dialog.</summary>
public sealed class StoreDialog : Component, ISingleton
{
    private (Action Accept, Action Cancel)? _question;

    public Node Dialog { get; set; } = null!;

    public Label Product { get; set; } = null!;

    public Label Price { get; set; } = null!;

    public void Ask(StoreListing listing, Action onAccept, Action onCancel) =>
        (Product.Text, Price.Text, Dialog.Active, _question) = (listing.Title, listing.PriceText, true, (onAccept, onCancel));

    public void Answer(bool accepted)
    {
        // The callback is taken out and the question cleared before it runs, so a callback that
        // asks again keeps its new dialog open.
        var answer = accepted ? _question?.Accept : _question?.Cancel;
        (Dialog.Active, _question) = (false, null);
        answer?.Invoke();
    }

    protected override void OnStart() => BackendHelper.Current?.m_iapSystem.SettlePending();
}
