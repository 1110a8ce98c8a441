namespace Hideout.Platform;

/// <summary>The window: its size in pixels, and whether the display may go to sleep while the game runs.</summary>
public static class Screen
{
    static UiSystem U => UiSystem.Of();

    public static int width => U.ScreenWidth;
    public static int height => U.ScreenHeight;

    /// <summary>SleepTimeout.NeverSleep keeps the display awake.</summary>
    public static int sleepTimeout
    {
        get => U.SleepTimeout;
        set => U.SleepTimeout = value;
    }
}
