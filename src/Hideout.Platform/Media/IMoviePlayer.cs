namespace Hideout.Platform;

/// <summary>Plays full-screen movies: the device layer decodes and shows them; headless runs only count their length.</summary>
public interface IMoviePlayer
{
    /// <summary>Starts a movie; the player finishes the playback when it is over.</summary>
    void Play(MoviePlayback movie);

    /// <summary>Called once a frame with the real time that passed.</summary>
    void Update(float unscaledDt);
}
