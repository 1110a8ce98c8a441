namespace Hideout.Platform;

/// <summary>Whether the player sees controls and may cut a movie short. Hidden: no controls, and input does not stop it.</summary>
public enum FullScreenMovieControlMode { Full, Minimal, CancelOnInput, Hidden }
