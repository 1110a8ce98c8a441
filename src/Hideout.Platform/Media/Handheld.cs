namespace Hideout.Platform;

/// <summary>Full-screen movie playback.</summary>
public static class Handheld
{
    /// <summary>Plays a movie over everything; yield the result in a sequence to go on when it has finished.</summary>
    public static MoviePlayback PlayFullScreenMovie(string file, Color backgroundColor, FullScreenMovieControlMode controlMode, FullScreenMovieScalingMode scalingMode)
    {
        var movie = new MoviePlayback(file, backgroundColor, controlMode, scalingMode);
        Engine.Current.GetSystem<MovieSystem>().Player.Play(movie);
        return movie;
    }
}
