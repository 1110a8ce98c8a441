using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Small makers of the primitives that level objects are built from.</summary>
static class Shapes
{
    public static GameObject Node(Transform parent, string name, Vector3 localPosition, float yaw = 0f)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, worldPositionStays: false);
        node.transform.localPosition = localPosition;
        node.transform.localRotation = MathX.Euler(0f, yaw, 0f);
        return node;
    }

    /// <summary>A drawn primitive of the given size; solid ones block the player and the bake.</summary>
    public static GameObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Material material, bool solid = false)
    {
        var part = Node(parent, name, centre);
        part.transform.localScale = size;
        part.AddComponent<MeshRenderer>().shape = shape;
        part.GetComponent<MeshRenderer>()!.material = material;
        if (solid) part.AddComponent<BoxCollider>();
        return part;
    }

    public static GameObject Box(Transform parent, string name, Vector3 centre, Vector3 size, Material material, bool solid = false) =>
        Part(parent, name, PrimitiveShape.Cube, centre, size, material, solid);

    /// <summary>A box volume that reports what enters it and blocks nothing.</summary>
    public static BoxCollider Trigger(GameObject on, Vector3 size)
    {
        var volume = on.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = size;
        return volume;
    }

    /// <summary>An empty gauge low in the middle of the screen, off until something shows it; it never takes clicks.</summary>
    public static Image Gauge(Transform canvas, string name, float height, Vector2 size, FillMethod fill)
    {
        var node = Node(canvas, name, Vector3.Zero);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorAt(new Vector2(0.5f, 0f));
        rect.anchoredPosition = new Vector2(0f, height);
        rect.sizeDelta = size;
        var image = node.AddComponent<Image>();
        image.fillMethod = fill;
        image.fillAmount = 0f;
        image.raycastTarget = false;
        node.SetActive(false);
        return image;
    }

    /// <summary>A textured material whose texture repeats once every <paramref name="metresPerTile"/> across a face of that size.</summary>
    public static Material Tiled(string texture, float width, float height, float metresPerTile = 2f) =>
        new(texture, Color.white) { tiling = new Vector2(MathF.Max(1f, width / metresPerTile), MathF.Max(1f, height / metresPerTile)) };

    public static Material Plain(Color color) => new(null, color);

    public static Material Glowing(Color color) => new(null, color) { emission = color };

    static readonly Dictionary<string, AudioClip> clips = [];

    /// <summary>A sound of assets/sounds by name, one shared asset per file.</summary>
    public static AudioClip Clip(string name)
    {
        if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = new AudioClip(name, name + ".ogg");
        return clip;
    }

    /// <summary>A source that plays its clip each time its object is switched on.</summary>
    public static AudioSource Sound(GameObject on, string clip, float volume = 1f, bool loop = false)
    {
        var source = on.AddComponent<AudioSource>();
        source.clip = Clip(clip);
        source.volume = volume;
        source.loop = loop;
        source.playOnAwake = true;
        return source;
    }
}
