namespace Hideout.Platform;

/// <summary>
/// Entry of the video network's kit. After set-up it loads the game's placements by itself and again after
/// each show; its reports are queued and handed to the one listener at the start of a frame.
/// </summary>
public static class OvrinAds
{
    public const string Network = "Ovrin";

    /// <summary>The placements the network serves to every game.</summary>
    public static readonly string[] Placements = ["video", "rewardedVideo"];

    static VideoNetwork Kit => Engine.Current.GetSystem<VideoNetwork>();

    public static string? gameId => Kit.GameId;
    public static bool testMode => Kit.TestMode;

    public static void Initialize(string gameId, bool testMode, IOvrinAdsListener listener) => Kit.Initialize(gameId, testMode, listener);

    public static void Load(string placementId) => Kit.Load(placementId);

    public static bool IsReady(string placementId) => Kit.IsReady(placementId);

    public static void Show(string placementId) => Kit.Show(placementId);
}
