namespace Hideout.Platform;

/// <summary>How a movie fills the window. AspectFit: the whole picture inside the window, proportions kept.</summary>
public enum FullScreenMovieScalingMode { None, AspectFit, AspectFill, Fill }
