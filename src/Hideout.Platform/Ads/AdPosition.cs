namespace Hideout.Platform;

/// <summary>Where a banner stands on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
