using System.Data.Common;

namespace Stonecrown.Server;

/// <summary>The database could not be reached, which passes: the request may be made again once it is back.</summary>
internal sealed class DatabaseOutageException(Exception cause) : DbException(cause.Message, cause);
