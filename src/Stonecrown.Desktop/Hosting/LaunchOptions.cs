namespace Stonecrown.Desktop.Hosting;

/// <param name="ProfileFolder">Where saves and logs are kept.</param>
/// <param name="Server">Null for the built-in server.</param>
/// <param name="Size">Null for one that suits the display.</param>
/// <param name="IsDeveloper">See <see cref="WorldSetup.IsDeveloper"/>.</param>
internal sealed record LaunchOptions(string ProfileFolder, Uri? Server, (int Width, int Height)? Size, bool IsDeveloper);
