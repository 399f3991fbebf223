using Stonecrown.Protocol;
using static Stonecrown.Game.EventHandlerORV;

namespace Stonecrown.Game;

/// <summary>
/// The game's account on the server. Nothing here blocks: results leave as events of the bus and as preferences.
/// Requests are answered in the order in which they were made.
/// </summary>
public sealed partial class BackendHelper : Component, IPersistentSingleton
{
    private const string UnassignedUserId = "123";

    /// <summary>Rises whenever the account is forgotten, so that its late replies are not taken for the next one's.</summary>
    private int _sitting;

    public BackendHelper() => (m_inventorySystem, m_iapSystem) = (new InventorySystem(this), new IAPSystem());

    public InventorySystem m_inventorySystem { get; private set; }

    public IAPSystem m_iapSystem { get; private set; }

    /// <summary>The player's id at the event service.</summary>
    public string QEXUserid { get; private set; } = UnassignedUserId;

    public string PublicScoreKey => BackendClient.Current.Login?.PublicScoreKey ?? "";

    /// <summary>The cloud save, the balances and the one-time purchases have arrived, or have failed to.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>False for a deleted account.</summary>
    public bool CanPlay { get; private set; } = true;

    /// <summary>The next load replaces the kingdom on this device with the cloud's, whichever is newer.</summary>
    public bool isExistingPlayer { get; set; }

    /// <summary>The start scene must log in through the social network.</summary>
    public bool reloadWithSocial { get; set; }

    /// <summary>This account's cloud data has been read. Until then nothing is written over it.</summary>
    public bool isDataLoaded { get; private set; }

    public bool _isDRPerPurchased { get; set; }

    public bool _isDTPerPurchased { get; set; }

    /// <summary>Starts afresh, with the credentials that the device holds.</summary>
    public void Init()
    {
        BackendClient.Current.LogOut();
        ForgetAccountState();
        _backendId = Preferences.GetString(AccountKeys.Id);
        _backendSecret = _backendId == "" ? "" : Credentials.Get(AccountKeys.Secret);
    }

    /// <summary>Takes the account off this device: its session, its credentials and all that was loaded for it.</summary>
    public void LogOut()
    {
        AccountKeys.DeleteAll();
        (_socialAccessToken, isExistingPlayer, reloadWithSocial) = ("", false, false);
        Init();
    }

    /// <summary>Sends a request for the present account; the reply is dropped if the account has changed meanwhile.</summary>
    public void Send<TRequest, TReply>(
        Operation<TRequest, TReply> operation, TRequest request, Action<TReply>? onSuccess = null, Action<BackendError>? onFailure = null)
    {
        var sitting = _sitting;
        Action<T> WhileCurrent<T>(Action<T>? handler) => reply =>
        {
            if (sitting == _sitting && !IsDestroyed)
            {
                handler?.Invoke(reply);
            }
        };

        BackendClient.Current.Send(operation, request, WhileCurrent(onSuccess), WhileCurrent(onFailure));
    }

    protected override void OnEnable() => Subscribe(RegisterEvent);

    protected override void OnDisable() => Subscribe(UnregisterEvent);

    private static bool IsOutage(BackendError error) =>
        error.Kind is BackendErrorKind.CouldNotConnect or BackendErrorKind.UnexpectedError or BackendErrorKind.TemporarilyUnavailable;

    private static void RaiseNetworkError(BackendError error)
    {
        Log.Warning($"The server failed us: {error.Kind}, {error.Description}");
        ExecuteEvent(EventIDs.BACKEND_USER_NETWORK_ERROR);
    }

    private static void RaiseIfDisconnected(BackendError error)
    {
        if (error.Kind is BackendErrorKind.CouldNotConnect or BackendErrorKind.TemporarilyUnavailable)
        {
            RaiseNetworkError(error);
        }
    }

    private void Subscribe(Action<EventIDs, Delegate> change)
    {
        change(EventIDs.BACKEND_USER_LOADED_DATA_SUCCESS, LoadSucceeded);
        change(EventIDs.BACKEND_USER_LOADED_DATA_EMPTY, LoadEmpty);
        change(EventIDs.BACKEND_USER_LOADED_DATA_FAILED, LoadFailed);
        change(EventIDs.BACKEND_PLAYER_PURCHASE_SUCCESS, UpdateManaPurchaseSuccess);
        change(EventIDs.BACKEND_PLAYER_PURCHASE_DR_SUCCESS, UpdateDoubleResPurchaseSuccess);
        change(EventIDs.BACKEND_PLAYER_PURCHASE_FAIL, UpdateManaPurchaseFail);
    }

    /// <summary>Whatever stayed of one account here could be written over the next one's.</summary>
    private void ForgetAccountState()
    {
        _sitting++;
        (m_inventorySystem, m_iapSystem) = (new InventorySystem(this), new IAPSystem());
        (IsLoaded, isDataLoaded, CanPlay, QEXUserid) = (false, false, true, UnassignedUserId);
        (_isDRPerPurchased, _isDTPerPurchased, _details) = (false, false, null);
        CloudCopies.DeleteDownloaded();
    }
}
