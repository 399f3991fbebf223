namespace Stonecrown.Engine.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>Where the game may keep files of its own.</summary>
    string DataFolder { get; }

    /// <summary>The system language's English name, such as "French".</summary>
    string Language { get; }

    int SystemMemoryMegabytes { get; }

    int GraphicsMemoryMegabytes { get; }

    /// <summary>How a hand-held machine is being held. A desktop does not know.</summary>
    DeviceOrientation Orientation => DeviceOrientation.Unknown;

    string Clipboard { get; set; }

    /// <summary>Opens a web page or the mail program; false when nothing could be opened, so that the game can say where the link leads.</summary>
    bool OpenLink(string url);

    /// <summary>The system's own message box.</summary>
    void ShowAlert(string title, string message);

    /// <summary>Gets the attention of a player who is in another window, as far as the system allows.</summary>
    void Notify(string title, string message);
}
