using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The level's cut scenes and death scenes, each with a camera above the player's.</summary>
static class LevelScenes
{
    public const float SceneDepth = 5f;
    /// <summary>The in-level screens stay over the cut scenes and give way to the scares, which fill the view alone.</summary>
    public const float HudCameraDepth = SceneDepth;
    public const float Dolly = 3f;
    static readonly Color Dawn = new(0.55f, 0.62f, 0.8f);

    /// <summary>A camera at the marked cell looking into the open, drifting slowly forward while the scene runs.</summary>
    public static GameObject CutScene(LevelDescription level, Transform root, string name, PlanCell marker, float seconds, string? sound)
    {
        var scene = Shapes.Node(root, name, Vector3.Zero);
        var (at, yaw, move) = SceneCameras.AtMarker(level, marker, Dolly);
        var camera = Shapes.Node(scene.transform, "Camera", at, yaw);
        camera.AddComponent<Camera>().depth = SceneDepth;
        var dolly = camera.AddComponent<MoveOnEnable>();
        dolly.offset = camera.transform.forward * move + new Vector3(0f, 0.3f, 0f);
        dolly.seconds = seconds;
        if (sound is not null) Shapes.Sound(scene, sound, 0.8f);
        scene.SetActive(false);
        return scene;
    }

    /// <summary>The end of the night: a cold light comes up over the place.</summary>
    public static GameObject EndCutScene(LevelDescription level, Transform root, PlanCell marker)
    {
        var scene = CutScene(level, root, "EndCutScene", marker, 20f, "gasp");
        var light = Shapes.Node(scene.transform, "Dawn", level.CellCentre(marker.Column, marker.Row) with { Y = 8f }).AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Dawn;
        light.intensity = 0.6f;
        light.transform.localRotation = MathX.Euler(50f, 30f, 0f);
        return scene;
    }

    /// <summary>
    /// A jump scare: a pale face lunges at a camera of its own with a scream and a red flash. Each one
    /// stands in a dark place of its own under the level, out of sight of everything else, so that the face
    /// fills the view alone.
    /// </summary>
    public static GameObject DeathScene(Transform root, int index)
    {
        var scene = Shapes.Node(root, $"DeathScene {index + 1}", LevelDescription.Origin + new Vector3(0f, -60f - 12f * index, 0f));
        var camera = Shapes.Node(scene.transform, "Camera", Vector3.Zero);
        var view = camera.AddComponent<Camera>();
        view.depth = SceneDepth + 1f;
        view.nearClipPlane = 0.05f;
        var tilt = (index % 2 == 0 ? -1f : 1f) * (6f + 4f * index);
        var face = Shapes.Box(scene.transform, "Face", new Vector3(0.1f * index, -0.05f, 1.6f),
            new Vector3(0.9f, 1.1f, 0.02f), new Material("face", new Color(0.95f, 0.92f - 0.1f * index, 0.9f - 0.15f * index)));
        // Turned to the camera and over, as a box carries its texture: the chin at the bottom.
        face.transform.localRotation = MathX.Euler(0f, 180f, 180f + tilt);
        var lunge = face.AddComponent<MoveOnEnable>();
        // Stops where the whole face just fills the view.
        lunge.offset = new Vector3(0f, 0.05f, -0.75f);
        lunge.seconds = 0.22f;
        lunge.easeType = EaseType.EaseOutQuart;
        var glare = Shapes.Node(scene.transform, "Glare", new Vector3(0f, 0.6f, 0.4f)).AddComponent<Light>();
        glare.color = new Color(1f, 0.25f, 0.2f);
        glare.intensity = 2.5f;
        glare.range = 4f;
        Shapes.Sound(scene, "jumpscare");
        var canvas = Shapes.Node(scene.transform, "Flash", Vector3.Zero);
        canvas.AddComponent<Canvas>().sortingOrder = 50;
        var flash = Shapes.Node(canvas.transform, "Red", Vector3.Zero);
        flash.AddComponent<RectTransform>().Stretch();
        var red = flash.AddComponent<Image>();
        red.color = new Color(0.55f, 0.02f, 0.02f, 0.85f);
        red.raycastTarget = false;
        flash.AddComponent<FlashOnEnable>();
        scene.SetActive(false);
        return scene;
    }
}
