using System.Numerics;
using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// A scene that shows which way is which: from the origin looking down +Z, a red cube to the right
/// (+X), a blue one to the left, a green one above; on the canvas a white square in the top-left
/// corner and, along the bottom, a yellow bar filled from the left to half its length.
/// </summary>
public static class Compass
{
    public static void Build(Scene scene)
    {
        RenderSettings.fog = false;
        RenderSettings.ambientLight = Color.black;
        var eye = new GameObject("Eye");
        eye.AddComponent<Camera>();
        scene.Add(eye);
        scene.Add(Cube("Right", new Vector3(2.5f, 0f, 6f), Color.red));
        scene.Add(Cube("Left", new Vector3(-2.5f, 0f, 6f), Color.blue));
        scene.Add(Cube("Up", new Vector3(0f, 1.8f, 6f), Color.green));

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Image(canvas, "Corner", new Vector2(0f, 1f), new Vector2(100f, 100f), Color.white);
        var bar = Image(canvas, "Bar", new Vector2(0f, 0f), new Vector2(400f, 40f), new Color(1f, 1f, 0f));
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.5f;
        scene.Add(canvas);
    }

    static GameObject Cube(string name, Vector3 at, Color color)
    {
        var cube = new GameObject(name);
        cube.transform.position = at;
        cube.AddComponent<MeshRenderer>().material = new Material(null, color) { emission = color };
        return cube;
    }

    static Image Image(GameObject canvas, string name, Vector2 corner, Vector2 size, Color color)
    {
        var node = new GameObject(name);
        node.transform.SetParent(canvas.transform, worldPositionStays: false);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorAt(corner);
        rect.sizeDelta = size;
        var image = node.AddComponent<Image>();
        image.color = color;
        return image;
    }
}
