namespace Stonecrown.Protocol;

public enum BackendErrorKind
{
    /// <summary>No answer came: the server is unreachable or took too long.</summary>
    CouldNotConnect = -2,
    UnexpectedError = 1,
    InvalidRequest,
    TooLarge,
    NotLoggedIn,
    SessionExpired,
    LoginRefused,
    TooManyAttempts,
    AccountDeleted,
    UserNameTaken,
    EmailTaken,
    AlreadyLinked,
    AlreadyRedeemed,
    AlreadyOwned,
    Forbidden,
    NotFound,
    NotAvailable,

    /// <summary>The server answered but cannot serve for a while, such as when its database is out of reach. Try again later.</summary>
    TemporarilyUnavailable,
}
