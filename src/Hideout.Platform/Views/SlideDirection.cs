namespace Hideout.Platform;

/// <summary>The side a sliding view comes in from and leaves towards.</summary>
public enum SlideDirection { Left, Right, Up, Down }
