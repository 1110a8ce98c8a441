namespace Hideout.Platform;

/// <summary>Graphics quality levels 0 (low), 1 (medium) and 2 (high); the device applies a new level at once.</summary>
public static class QualitySettings
{
    static QualityState Q => Engine.Current.GetSystem<QualityState>();

    public static IReadOnlyList<string> names { get; } = ["Low", "Medium", "High"];

    public static int GetQualityLevel() => Q.level;

    /// <summary>Sets a level (clamped to 0..2); listeners hear of every change.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true) => Q.Set(level);

    /// <summary>Raised with the new level when it changes.</summary>
    public static event Action<int>? qualityLevelChanged
    {
        add => Q.changed += value;
        remove => Q.changed -= value;
    }
}
