namespace Hideout.Platform;

/// <summary>What holding the breath did this frame.</summary>
enum BreathChange
{
    None,
    /// <summary>Out of breath: a hit of drowning damage is due.</summary>
    Choke,
    /// <summary>Back above the surface after a long time under.</summary>
    Gasp,
}

/// <summary>Which water volumes the player is in and how long the head has been under.</summary>
sealed class Breath
{
    // Surfacing after this long under water takes a gasp.
    const float GaspAfter = 1f;

    readonly List<WaterVolume> waters = [];
    float underwater;
    float untilChoke;

    public bool drowning { get; private set; }

    public void Enter(WaterVolume water)
    {
        if (!waters.Contains(water)) waters.Add(water);
    }

    public void Leave(WaterVolume water) => waters.Remove(water);

    /// <summary>Whether a point is below the surface of a volume the player is in.</summary>
    public bool IsUnder(float height)
    {
        // A volume switched off while the player was in it tells nobody, so drop it here.
        waters.RemoveAll(w => !w.isActiveAndEnabled);
        // A loop rather than Exists: this runs every frame and a capturing lambda would allocate.
        foreach (var w in waters)
            if (height < w.surfaceHeight) return true;
        return false;
    }

    /// <param name="chokeInterval">Seconds between hits of drowning damage once out of breath.</param>
    public BreathChange Hold(float headHeight, float dt, float breathSeconds, float chokeInterval)
    {
        if (!IsUnder(headHeight))
        {
            var wasUnder = underwater;
            underwater = 0f;
            drowning = false;
            return wasUnder >= GaspAfter ? BreathChange.Gasp : BreathChange.None;
        }
        underwater += dt;
        if (underwater < breathSeconds) return BreathChange.None;
        if (!drowning)
        {
            drowning = true;
            untilChoke = 0f;
        }
        untilChoke -= dt;
        if (untilChoke > 0f) return BreathChange.None;
        untilChoke += chokeInterval;
        return BreathChange.Choke;
    }
}
