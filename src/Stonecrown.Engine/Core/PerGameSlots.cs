/*
 * Gives each caller its own slot number, counting atomically from 1.
 */
namespace Stonecrown.Engine.Core;

internal static class PerGameSlots
{
    private static int _count;

    public static int Next() => Interlocked.Increment(ref _count);
}
