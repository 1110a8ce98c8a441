using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.UI;

/// <summary>Small UI trees for tests: canvases and widgets with an image as their raycast target.</summary>
static class UiBuilder
{
    public static GameObject Canvas(int sortingOrder = 0, string name = "Canvas")
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A widget anchored (with its pivot) at a point of its parent, offset by position reference units.</summary>
    public static T Widget<T>(GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string name = "Widget") where T : Component, new()
    {
        var go = Rect(parent, anchor, position, size, name);
        go.AddComponent<Image>();
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }

    public static GameObject Rect(GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string name = "Rect")
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorAt(anchor);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    public static Button Button(GameObject parent, Vector2 position, string name = "Button") =>
        Widget<Button>(parent, new Vector2(0.5f, 0.5f), position, new Vector2(200, 60), name);
}
