using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>The splash: the publisher video chosen by the application identifier, then the main scene.</summary>
public class VideoSplashScreen : Behaviour
{
    // Tested in this order; the first word the identifier contains picks the video.
    static readonly (string word, string video)[] Videos =
    [
        ("tamberl", "tamberl.mp4"),
        ("drovak", "drovak.mp4"),
        ("zorbu", "zorbu.mp4"),
    ];

    protected override void Awake() => StartCoroutine(VideoSplash());

    /// <summary>The video for an application identifier, or null when none of the words is in it.</summary>
    public static string? VideoFor(string identifier)
    {
        foreach (var (word, video) in Videos)
            if (identifier.Contains(word, StringComparison.Ordinal)) return video;
        return null;
    }

    IEnumerator VideoSplash()
    {
        if (VideoFor(Application.identifier) is { } video)
            yield return Handheld.PlayFullScreenMovie(video, Color.black, FullScreenMovieControlMode.Hidden, FullScreenMovieScalingMode.AspectFit);
        yield return new WaitUntil(() => GameManager.gameManager.IsAlive());
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.MainMenu);
        SceneManager.LoadSceneAsync(SceneIndex.Main);
    }
}
