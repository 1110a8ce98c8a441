using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The menu camera: it flies its route behind the menus and the in-level dialogs.</summary>
public static class MenuCameraTemplate
{
    // Above the player's, cut-scene and death-scene cameras: the dialogs over a level are seen through it.
    public const float Depth = 10f;

    public static GameObject Build()
    {
        var root = new GameObject("MenuCamera");
        var camera = root.AddComponent<Camera>();
        camera.depth = Depth;
        camera.fieldOfView = 60f;
        camera.farClipPlane = 150f;
        camera.backgroundColor = MenuBackdropBuilder.Night;
        root.AddComponent<MenuCamMove>();
        return root;
    }
}
