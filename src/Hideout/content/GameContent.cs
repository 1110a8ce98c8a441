/*
 * Ties each scene index and template resource key to the method that builds it, and holds the
 * identity values and starting scene index. Register hands the engine the builders as method
 * references and calls none of them itself.
 */
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The game's editor data: its scenes and named templates.</summary>
public static class GameContent
{
    /// <summary>
    /// Must stay one of the indices that Register gives a builder.
    /// </summary>
    public const int FirstScene = SceneIndex.Splash;

    public static readonly GameIdentity Identity = new()
    {
        Identifier = "com.drovak.hideout",
        ProductName = "Hideout",
        DataFolderName = "Hideout",
        DataDirVariable = "HIDEOUT_DATA_DIR",
        LogFileName = "hideout.log",
    };

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneIndex.Splash, "Splash", SplashSceneBuilder.Build);
        engine.Scenes.Register(SceneIndex.Main, "Main", MainSceneBuilder.Build);
        engine.Scenes.Register(SceneIndex.Loader, "Loader", LoaderSceneBuilder.Build);
        // The keys are the handlers' own constants, so changing one there needs no edit here.
        engine.Resources.Register(LoadingHandler.Resource, LoadingScreenTemplate.Build);
        engine.Resources.Register(DialougPopupHandler.Resource, DialougPopupTemplate.Build);
    }
}
