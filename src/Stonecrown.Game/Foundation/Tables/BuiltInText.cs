using Stonecrown.Engine.Core;

namespace Stonecrown.Game.Foundation.Tables;

/// <summary>The texts that the build packs into the game: the exported sheets and the default save.</summary>
public static class BuiltInText
{
    public static string? Find(string name)
    {
        using var stream = typeof(BuiltInText).Assembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            Log.Error(name + " file not found.");
            return null;
        }

        return new StreamReader(stream).ReadToEnd();
    }
}
