/*
 * Checks that a coroutine yielding a full-screen movie resumes when the movie ends. Splash starts
 * the movie in Start and records the frame in which it goes on, while the headless player takes
 * movie lengths from a table the tests fill in.
 */
using System.Collections;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Media;

public class MovieTests
{
    sealed class Splash : Behaviour
    {
        public string file = "";
        public int doneFrame = -1;
        public MoviePlayback? movie;

        protected internal override void Start() => StartCoroutine(Run());

        IEnumerator Run()
        {
            // The assignment is itself the yielded value, so the test can watch the same playback
            // the sequence waits on.
            yield return movie = Handheld.PlayFullScreenMovie(file, Color.black, FullScreenMovieControlMode.Hidden, FullScreenMovieScalingMode.AspectFit);
            doneFrame = Time.frameCount;
        }
    }

    [Theory]
    [InlineData("tamberl.mp4", 121)] // asked for in frame 1; 2 s of real time are 120 frames
    [InlineData("unknown.mp4", 2)]   // unknown length: ends at once, the sequence goes on next frame
    public void A_sequence_waits_until_the_movie_has_finished(string file, int doneFrame)
    {
        using var t = new TestEngine();
        var player = (HeadlessMoviePlayer)t.Engine.GetSystem<MovieSystem>().Player;
        player.Lengths["tamberl.mp4"] = 2f;
        var go = new GameObject("splash");
        var splash = go.AddComponent<Splash>();
        splash.file = file;
        t.Load(go);
        // Were the movie slowed too, it would need 240 frames, and doneFrame would still be -1
        // after the 200 steps.
        Time.timeScale = 0.5f; // a movie runs in real time
        t.Step(200);
        Assert.Equal(doneFrame, splash.doneFrame);
        Assert.Equal([file], player.Played);
    }

    [Fact]
    public void A_movie_is_showing_from_its_start_until_it_has_finished()
    {
        using var t = new TestEngine();
        ((HeadlessMoviePlayer)t.Engine.GetSystem<MovieSystem>().Player).Lengths["tamberl.mp4"] = 1f;
        var splash = new GameObject("splash").AddComponent<Splash>();
        splash.file = "tamberl.mp4";
        t.Load(splash.gameObject);
        t.Step();
        Assert.True(splash.movie!.isShowing);
        // Passes the movie's 1 s length with a little to spare.
        t.StepSeconds(1.1);
        Assert.False(splash.movie.isShowing);
        Assert.True(splash.movie.isFinished);
    }
}
