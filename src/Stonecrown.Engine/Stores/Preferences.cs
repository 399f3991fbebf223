using Stonecrown.Engine.Core;

namespace Stonecrown.Engine.Stores;

/// <summary>
/// What the game keeps between runs, from single flags to whole saves, in one key space. A key holds one kind of value;
/// asking for another kind gives the fallback. Changes reach the disk by themselves at the end of the frame.
/// </summary>
public static class Preferences
{
    private static PreferenceSystem Store => World.Current.System<PreferenceSystem>();

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.Values.GetValueOrDefault(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0f) => Store.Values.GetValueOrDefault(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Values.GetValueOrDefault(key) as string ?? fallback;

    public static void Set(string key, int value) => Store.Values = Store.Values.SetItem(key, value);

    public static void Set(string key, float value) => Store.Values = Store.Values.SetItem(key, value);

    public static void Set(string key, string value) => Store.Values = Store.Values.SetItem(key, value);

    public static void Delete(string key) => Store.Values = Store.Values.Remove(key);

    public static void DeleteAll() => Store.Values = Store.Values.Clear();

    /// <summary>
    /// Runs <paramref name="then"/> once every change made so far has reached the disk: for what must not be done unless the
    /// game will remember it, such as telling the server of something that this player's save must also hold.
    /// </summary>
    public static void WhenOnDisk(Action then) => Store.WhenOnDisk(then);

    /// <summary>Keeps the world's preferences in a file from now on. Until a host calls this they live in memory only.</summary>
    public static void KeepIn(string path) => Store.Open(new PreferenceFile(path));
}
