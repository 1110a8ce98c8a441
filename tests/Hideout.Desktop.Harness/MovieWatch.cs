using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// Hands the movies on to the window's player and quits the game once one has been on the screen for
/// a second of frames, so the last frame lies inside the movie however long its decoder takes to start.
/// </summary>
public sealed class MovieWatch(IMoviePlayer player) : IMoviePlayer
{
    // At the tests' 1/60 s delta: a second into the movie, well past its fade-in.
    const int FramesShowing = 60;

    MoviePlayback? movie;
    int shown;

    public void Play(MoviePlayback movie)
    {
        this.movie = movie;
        player.Play(movie);
    }

    public void Update(float unscaledDt)
    {
        player.Update(unscaledDt);
        if (movie is { isShowing: true } && ++shown == FramesShowing)
        {
            Console.WriteLine($"harness: quit with {movie.file} on the screen at frame {Time.frameCount}");
            Application.Quit();
        }
    }
}
