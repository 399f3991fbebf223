namespace Stonecrown.Engine;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>Where the game may keep files of its own.</summary>
    string DataFolder { get; }

    /// <summary>The system language's English name, such as "French".</summary>
    string Language { get; }

    int SystemMemoryMegabytes { get; }

    int GraphicsMemoryMegabytes { get; }

    string Clipboard { get; set; }

    /// <summary>Opens a web page or the mail program.</summary>
    void OpenLink(string url);

    /// <summary>The system's own message box.</summary>
    void ShowAlert(string title, string message);
}
