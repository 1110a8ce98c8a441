namespace Hideout.Platform;

/// <summary>The engine's random numbers, seeded from the settings so that runs can be repeated.</summary>
public static class Rand
{
    static System.Random Source => Engine.Current.Random;

    /// <summary>A whole number in [min, max); max itself is never returned (min when the range is empty).</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A number in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)Source.NextDouble() * (maxInclusive - minInclusive);

    public static float value => (float)Source.NextDouble();
}
