using Stonecrown.Protocol;

namespace Stonecrown.Game;

/// <summary>
/// The game's way to the backend: <c>backend.Send(Operations.GetData, keys, values => ..., error => ...)</c>. Requests go one at a
/// time in the order they were made, so a save never overtakes a newer one, and each gets one reply, between frames.
/// </summary>
/// <remarks>A successful login opens the session that later requests use. When that expires it is renewed unnoticed.</remarks>
public sealed class BackendClient : IDisposable
{
    /// <summary>Counted from the moment of asking, so that a queue behind a dead server fails together and not one by one.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private static readonly TimeSpan LastSaveGrace = TimeSpan.FromSeconds(3);

    private readonly World _world;
    private readonly HttpClient _http;
    private Task _queue = Task.CompletedTask;

    internal BackendClient(World world, Uri server)
        : this(world, BackendConnection.CreateHttp(server))
    {
    }

    internal BackendClient(World world, HttpClient http)
    {
        _world = world;
        _http = http;
        Connection = new BackendConnection(_http);
    }

    public static BackendClient Current => World.Current.Service<BackendClient>();

    /// <summary>The last successful login, or null.</summary>
    public Login? Login => Connection.Login;

    internal BackendConnection Connection { get; private set; }

    /// <summary>The last reply said that the server is unavailable for a while, rather than that it could not be reached.</summary>
    public bool IsServerUnavailable { get; private set; }

    /// <summary>The words for an outage: the server's being unavailable, or else those under <paramref name="unreachableKey"/>.</summary>
    public static string OutageText(string unreachableKey, string unavailableKey) =>
        TextManager.GetText(Current.IsServerUnavailable ? unavailableKey : unreachableKey);

    public void Send<TRequest, TReply>(
        Operation<TRequest, TReply> operation, TRequest request, Action<TReply>? onSuccess = null, Action<BackendError>? onFailure = null) =>
        Enqueue((connection, cancel) => connection.Send(operation, request, cancel), onSuccess, onFailure);

    public void Send<TReply>(Operation<Nothing, TReply> operation, Action<TReply>? onSuccess = null, Action<BackendError>? onFailure = null) =>
        Send(operation, default(Nothing), onSuccess, onFailure);

    /// <summary>Asks the server to erase the logged-in account.</summary>
    public void DeleteAccount(string id, Action<Nothing>? onSuccess = null, Action<BackendError>? onFailure = null) =>
        Enqueue((connection, cancel) => connection.DeleteAccount(id, cancel), onSuccess, onFailure);

    /// <summary>Forgets the session. Requests already made still go out, as the account that made them, and are answered.</summary>
    public void LogOut() => Connection = new BackendConnection(_http);

    /// <summary>Gives the save that was made on quitting a moment to reach the server.</summary>
    public void Dispose()
    {
        Task.WaitAny([_queue], LastSaveGrace);
        _http.Dispose();
    }

    private void Enqueue<TReply>(
        Func<BackendConnection, CancellationToken, Task<TReply>> request, Action<TReply>? onSuccess, Action<BackendError>? onFailure)
    {
        var (connection, earlier, deadline) = (Connection, _queue, new CancellationTokenSource(Patience));
        _queue = Task.Run(async () =>
        {
            await earlier;
            try
            {
                var reply = await request(connection, deadline.Token);
                _world.Post(() =>
                {
                    IsServerUnavailable = false;
                    onSuccess?.Invoke(reply);
                });
            }
            catch (Exception fault)
            {
                var error = (fault as BackendException)?.Error ?? new BackendError(BackendErrorKind.UnexpectedError, fault.Message);
                _world.Post(() =>
                {
                    IsServerUnavailable = error.Kind == BackendErrorKind.TemporarilyUnavailable;
                    onFailure?.Invoke(error);
                });
            }
            finally
            {
                deadline.Dispose();
            }
        });
        _world.Track(_queue);
    }
}
