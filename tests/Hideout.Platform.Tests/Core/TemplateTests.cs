/*
 * Checks what Instantiate does with a template that was never loaded, and how Resources hands
 * templates out. Template builds a small hierarchy whose Holder refers to its own child, to an
 * outside object and, through an event, to itself. The tests copy it and follow those references
 * to see which were redirected to the copy and which were left alone. Counters raised in Awake
 * show which instance woke and how often.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// A plain class and not a component, so its model reference tests whether the copy follows
    /// references inside nested data too.
    /// </summary>
    [EditorData]
    public sealed class Entry
    {
        public string label = "";
        public GameObject? model;
    }

    public sealed class Holder : Behaviour
    {
        public GameObject? part;
        public GameObject? outside;
        public Entry[] entries = [];
        public List<int> numbers = [];
        public PersistentEvent onPress = new();
        public int awakes;
        int runtimeCounter;

        public int Runtime => runtimeCounter;

        protected internal override void Awake()
        {
            awakes++;
            runtimeCounter++;
        }

        /// <summary>
        /// Writes to the list of its own instance, so the list that gains 99 shows which Holder an
        /// event reached.
        /// </summary>
        public void Pressed() => numbers.Add(99);
    }

    /// <summary>
    /// The part, the entry's model and the listener all point inside the hierarchy; outside is the
    /// one reference that leaves it. The result is not loaded, so Awake does not run on it.
    /// </summary>
    static GameObject Template(GameObject outside, out Holder holder)
    {
        var root = new GameObject("menu");
        var part = new GameObject("part");
        part.transform.SetParent(root.transform);
        holder = root.AddComponent<Holder>();
        holder.part = part;
        holder.outside = outside;
        holder.entries = [new Entry { label = "one", model = part }];
        holder.numbers = [1, 2];
        holder.onPress.AddPersistent(holder, nameof(Holder.Pressed));
        return root;
    }

    [Fact]
    public void Copy_points_inside_references_at_the_copy_and_keeps_outside_ones()
    {
        using var t = new TestEngine();
        var outside = new GameObject("scene-thing");
        t.Load(outside);
        var template = Template(outside, out var original);

        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;

        Assert.NotSame(original, h);
        // Found by walking the copy's own children, so a field still pointing at the template's
        // part would fail here.
        Assert.Same(copy.transform.Find("part")!.gameObject, h.part);
        Assert.Same(outside, h.outside);
        Assert.NotSame(original.entries, h.entries);
        Assert.Same(h.part, h.entries[0].model);
        Assert.Equal("one", h.entries[0].label);
        Assert.NotSame(original.numbers, h.numbers);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.Equal(1, h.awakes);
        // Copying must not wake the template itself.
        Assert.Equal(0, original.awakes);

        h.onPress.Invoke();
        // The listener was added with the original as its target. On the copy it must call the
        // copy's Pressed, so 99 lands here and the original keeps [1, 2].
        Assert.Equal([1, 2, 99], h.numbers);
        Assert.Equal([1, 2], original.numbers);
    }

    [Fact]
    public void Copy_takes_the_template_active_flag_and_wakes_only_when_switched_on()
    {
        using var t = new TestEngine();
        t.Load();
        var template = Template(new GameObject("x"), out _);
        template.SetActive(false);
        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        Assert.False(copy.activeSelf);
        // Awake is put off while the copy is inactive, and must then run exactly once when it is
        // switched on.
        Assert.Equal(0, h.awakes);
        copy.SetActive(true);
        Assert.Equal(1, h.awakes);
        Assert.Equal(1, h.Runtime);
    }

    [Fact]
    public void Copy_under_a_live_parent_comes_to_life_under_it()
    {
        using var t = new TestEngine();
        var parent = new GameObject("slot");
        parent.transform.position = new Vector3(10, 0, 0);
        t.Load(parent);
        var template = Template(new GameObject("x"), out _);
        var copy = EngineObject.Instantiate(template, parent.transform);
        Assert.True(copy.isLive);
        Assert.Same(parent.transform, copy.transform.parent);
        // The template sits at the origin, and that becomes its offset from the parent: 10 + 0 =
        // 10. Keeping the world position instead would give 0.
        Assert.Equal(new Vector3(10, 0, 0), copy.transform.position);
        Assert.Equal(1, copy.GetComponent<Holder>()!.awakes);
    }

    [Fact]
    public void Resources_load_templates_by_name()
    {
        using var t = new TestEngine();
        int builds = 0;
        t.Engine.Resources.Register("Loading-Screen", () => { builds++; return new GameObject("Loading-Screen"); });
        var a = Resources.Load("Loading-Screen");
        var b = Resources.Load("Loading-Screen");
        Assert.Same(a, b);
        // The factory runs once and its result is shared, so a caller that changed the loaded
        // template would change it for later callers.
        Assert.Equal(1, builds);
        // An unknown name gives null and a logged error that contains the name; it does not throw.
        Assert.Null(Resources.Load("Missing"));
        Assert.Contains(t.Errors, e => e.Contains("Missing"));
    }
}
