using Stonecrown.Engine.Stores;

namespace Stonecrown.Engine.Tests;

/// <summary>What this assembly does when it is run as a program: write preferences until it is killed.</summary>
internal static class EndlessWriter
{
    public static string SaveFor(int count) => new((char)('a' + count % 26), 200_000);

    private static void Main(string[] args)
    {
        var file = new PreferenceFile(args[0]);
        for (var count = 1; count < 100_000; count++)
        {
            file.Write(new Dictionary<string, object> { ["Count"] = count, ["Save"] = SaveFor(count) });
            Console.WriteLine(count);
        }
    }
}
