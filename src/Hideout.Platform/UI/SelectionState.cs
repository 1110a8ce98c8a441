namespace Hideout.Platform;

/// <summary>How a widget looks now: Highlighted while the pointer is over it, Pressed while held on it.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
