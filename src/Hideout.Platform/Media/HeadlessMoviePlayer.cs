namespace Hideout.Platform;

/// <summary>Shows nothing: a movie ends after its length in real time when it is known, at once otherwise.</summary>
public sealed class HeadlessMoviePlayer : IMoviePlayer
{
    readonly List<(MoviePlayback movie, double left)> playing = [];
    readonly List<string> played = [];

    /// <summary>Movie lengths in seconds by file name.</summary>
    public Dictionary<string, float> Lengths { get; } = [];

    /// <summary>The files asked for, in order.</summary>
    public IReadOnlyList<string> Played => played;

    public void Play(MoviePlayback movie)
    {
        played.Add(movie.file);
        if (Lengths.TryGetValue(movie.file, out float length) && length > 0f)
        {
            movie.Show();
            playing.Add((movie, length));
        }
        else movie.Finish();
    }

    public void Update(float unscaledDt)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var (movie, left) = playing[i];
            left -= unscaledDt;
            if (left > 1e-9) { playing[i] = (movie, left); continue; }
            movie.Finish();
            playing.RemoveAt(i);
        }
    }
}
