namespace Hideout.Desktop.Rendering;

/// <summary>An old lamp's unsteady strength: a restless wobble with the odd brown-out.</summary>
public static class Flicker
{
    const float DropoutsPerSecond = 8f;
    const float DropoutChance = 0.05f;

    /// <returns>A multiplier between about 0.3 and 1.</returns>
    public static float At(float seconds, int seed)
    {
        var wobble = 0.88f + 0.08f * MathF.Sin(seconds * 7.3f + seed) + 0.04f * MathF.Sin(seconds * 23.1f + seed * 3.7f);
        var slot = (int)MathF.Floor(seconds * DropoutsPerSecond);
        return Chance(slot, seed) < DropoutChance ? wobble * 0.35f : wobble;
    }

    // A small integer hash to 0..1: the same slot and seed always give the same answer.
    static float Chance(int slot, int seed)
    {
        var h = (uint)(slot * 73856093) ^ (uint)(seed * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
