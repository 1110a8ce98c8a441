using Hideout.Platform;

namespace Hideout.Desktop.Media;

/// <summary>Plays the engine's full-screen movies from assets/video, one at a time, over everything else.</summary>
/// <param name="waitForFrames">See <see cref="FfmpegMovieDecoder"/>: for runs on a fixed delta.</param>
sealed class RaylibMoviePlayer(string folder, Action<string> warn, bool waitForFrames) : IMoviePlayer, IDisposable
{
    FfmpegMovieDecoder? decoder;
    MoviePlayback? playing;

    /// <summary>A movie covers the window: nothing under it needs drawing.</summary>
    public bool IsShowing => decoder is not null;

    public void Play(MoviePlayback movie)
    {
        End();
        if (AssetPaths.FileIn(folder, movie.file) is not { } path)
        {
            warn($"Movie \"{movie.file}\" is not a plain file name; it was skipped.");
            movie.Finish();
            return;
        }
        decoder = new FfmpegMovieDecoder(path, warn, waitForFrames);
        playing = movie;
    }

    public void Update(float unscaledDt)
    {
        decoder?.Update(unscaledDt);
        if (decoder is { IsFinished: true })
            End();
        else if (decoder is { HasFrame: true })
            playing?.Show();
    }

    public void Draw() => decoder?.Draw();

    public void Dispose() => End();

    void End()
    {
        playing?.Finish();
        playing = null;
        decoder?.Dispose();
        decoder = null;
    }
}
