namespace Hideout.Platform;

/// <summary>
/// A full-screen movie asked for; a sequence yields it to wait until the movie has finished.
/// The movie player calls Show once the movie's first frame is on the screen, and Finish when the
/// movie ends, is cut short or cannot be played.
/// </summary>
public sealed class MoviePlayback : CustomYieldInstruction
{
    bool shown;

    internal MoviePlayback(string file, Color backgroundColor, FullScreenMovieControlMode controlMode, FullScreenMovieScalingMode scalingMode)
    {
        this.file = file;
        this.backgroundColor = backgroundColor;
        this.controlMode = controlMode;
        this.scalingMode = scalingMode;
    }

    /// <summary>File name of the movie under assets/video, e.g. "tamberl.mp4".</summary>
    public string file { get; }
    public Color backgroundColor { get; }
    public FullScreenMovieControlMode controlMode { get; }
    public FullScreenMovieScalingMode scalingMode { get; }
    public bool isFinished { get; private set; }

    /// <summary>The movie is on the screen: it has shown a frame and not finished.</summary>
    public bool isShowing => shown && !isFinished;

    public override bool keepWaiting => !isFinished;

    public void Show() => shown = true;

    public void Finish() => isFinished = true;
}
