/*
 * Compares vectors by the distance between them and floats by absolute difference; a difference
 * equal to the tolerance passes, and a failure prints both values.
 */
using System.Numerics;

namespace Zeto.Tests.Game;

/// <summary>Equality within float rounding of canvas transforms.</summary>
internal static class Near
{
    /// <summary>
    /// Callers that need a finer check pass their own, such as 1e-4 for fade alphas.
    /// </summary>
    public const float Tolerance = 0.01f;

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
