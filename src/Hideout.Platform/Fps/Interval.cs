namespace Hideout.Platform;

/// <summary>A repeating countdown in game time, for sounds that come every so often.</summary>
sealed class Interval
{
    float left;

    /// <summary>True once every <paramref name="seconds"/> of ticking.</summary>
    public bool Tick(float dt, float seconds)
    {
        left -= dt;
        if (left > 0f) return false;
        left = seconds;
        return true;
    }
}
