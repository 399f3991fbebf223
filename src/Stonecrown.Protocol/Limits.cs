namespace Stonecrown.Protocol;

/// <summary>The most that the server accepts.</summary>
public static class Limits
{
    public const int RequestBytes = 1024 * 1024;
    public const int CloudValueLength = 512 * 1024;
    public const int CloudKeys = 16;
    public const int NameLength = 64;
    public const int PasswordLength = 256;
    public const int ListLength = 100;
    public const int AnalyticsRecordLength = 4096;

    /// <summary>Room for a whole replay beside a tick's ordinary traffic.</summary>
    public const int RelayBatchBytes = 2 * 1024 * 1024;
}
