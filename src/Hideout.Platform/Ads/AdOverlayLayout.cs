namespace Hideout.Platform;

/// <summary>Where the parts of a full-screen test advertisement stand, in window pixels.</summary>
public readonly record struct AdOverlayLayout(ScreenRect Screen, ScreenRect Title, ScreenRect Details, ScreenRect Countdown, ScreenRect Close, ScreenRect Skip);
