using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Scene 0: the publisher video, the game-state holder and the ads service, both kept for the whole run.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        scene.Add(new GameObject("VideoSplash", typeof(VideoSplashScreen)));
        scene.Add(new GameObject("GameManager", typeof(GameManager)));
        scene.Add(new GameObject("AdsManager", typeof(AdsManager)));
    }
}
