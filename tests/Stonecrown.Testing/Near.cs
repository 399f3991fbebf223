/*
 * Compares vectors by the distance between them, not component by component, so the tolerance
 * bounds the whole error. A distance equal to it passes, and NaN fails.
 */
namespace Stonecrown.Testing;

/// <summary>Assertions that forgive rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");
}
