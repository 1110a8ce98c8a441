/*
 * Owns the top-level live objects and takes their components through Awake, OnEnable, Start,
 * updates, OnDisable and OnDestroy. Objects enter through BringToLife; enabling a behaviour puts
 * it in the update lists and queues its Start, and the Run methods then work through those lists
 * and the queue of destructions. Callbacks may change the hierarchy at any moment, so loops that
 * invoke them walk copies or index-based lists and check state again. An exception from a callback
 * is logged and does not stop the others.
 */
using System.Numerics;

namespace Hideout.Platform;

/// <summary>The live objects of the loaded scenes and their lifecycle.</summary>
public sealed class World
{
    readonly Engine engine;
    /// <summary>
    /// Holds live objects without a parent; BringToLife, OnReparented and DestroyNow keep it so.
    /// </summary>
    readonly List<GameObject> roots = [];
    /// <summary>
    /// Enabled behaviours waiting for their first Start; startQueued keeps one from being queued
    /// twice.
    /// </summary>
    readonly List<Behaviour> pendingStarts = [];
    /// <summary>
    /// The behaviour itself remembers its index in each list, so removal needs no search.
    /// </summary>
    readonly SlotList updaters = new(b => b.updateSlot, (b, i) => b.updateSlot = i);
    readonly SlotList fixedUpdaters = new(b => b.fixedSlot, (b, i) => b.fixedSlot = i);
    readonly List<(EngineObject obj, double due)> destroys = [];
    /// <summary>
    /// Scratch list for RunDestroys, reused between calls and empty outside them.
    /// </summary>
    readonly List<EngineObject> due = [];

    internal World(Engine engine) => this.engine = engine;

    /// <summary>Top-level live objects, scene objects and kept objects alike.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal int UpdaterCount => updaters.Count;

    // ---- coming to life ----

    internal void AddRoot(GameObject go, Scene scene)
    {
        if (go.transform.parent is not null) throw new InvalidOperationException("only top-level objects are added to a scene");
        BringToLife(go, scene);
    }

    internal void BringToLife(GameObject go, Scene scene)
    {
        // The whole tree gets its scene before any Awake runs, so callbacks never meet a
        // half-marked tree.
        MarkLive(go, scene);
        if (go.transform.parent is null) roots.Add(go);
        if (go.activeInHierarchy) Activate(go);
    }

    static void MarkLive(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var c in go.transform.children) MarkLive(c.gameObject, scene);
    }

    internal GameObject Instantiate(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (!original.IsAlive()) throw new ArgumentException("cannot copy a destroyed object", nameof(original));
        var copy = ObjectCloner.CloneTree(original);
        // Parent and placement are set before the copy comes to life, so Awake already sees them.
        // Under a template parent neither branch below runs and the copy stays a template.
        copy.transform.AttachTo(parent, worldPositionStays: false);
        if (position is Vector3 p) copy.transform.position = p;
        if (rotation is Quaternion r) copy.transform.rotation = r;
        if (parent is null) BringToLife(copy, engine.Scenes.activeScene);
        else if (parent.gameObject.isLive) BringToLife(copy, parent.gameObject.scene!);
        return copy;
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.isLive) MarkLive(root, Scene.Kept);
    }

    /// <summary>Runs Awake then OnEnable for each component of each active object, depth first.</summary>
    void Activate(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            // Checked before each component, as the previous one's Awake or OnEnable may have
            // switched off or destroyed the object.
            if (!go.activeInHierarchy || go.destroyed) return;
            if (!c.destroyed) Awaken(c);
        }
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeSelf && go.activeInHierarchy) Activate(child.gameObject);
    }

    internal void Awaken(Component c)
    {
        if (!c.awoken)
        {
            // Set before the call, so Awake runs once even if it throws or leads back here.
            c.awoken = true;
            Guard(c, "Awake", c.Awake);
        }
        // Tested after Awake, which may have disabled or destroyed the component or deactivated
        // its object.
        if (c is Behaviour b && b.enabled && !b.enabledState && c.gameObject.activeInHierarchy && !c.destroyed) Enable(b);
    }

    void Enable(Behaviour b)
    {
        // State and lists are settled before OnEnable, so a Disable from inside that callback
        // finds everything to undo.
        b.enabledState = true;
        if ((b.overridden & Callbacks.Update) != 0) updaters.Add(b);
        if ((b.overridden & Callbacks.FixedUpdate) != 0) fixedUpdaters.Add(b);
        // Start happens once in a lifetime, so enabling again after it queues nothing.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
        Guard(b, "OnEnable", b.OnEnable);
    }

    void Disable(Behaviour b)
    {
        // A waiting Start entry is left in the queue; RunStarts skips it because enabledState is
        // false.
        b.enabledState = false;
        updaters.Remove(b);
        fixedUpdaters.Remove(b);
        Guard(b, "OnDisable", b.OnDisable);
    }

    /// <summary>OnDisable for enabled behaviours, and every sequence of the object's behaviours ends.</summary>
    void Deactivate(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b) continue;
            // Sequences end even on a behaviour that is already disabled.
            b.StopAllCoroutines();
            if (b.enabledState) Disable(b);
        }
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeSelf) Deactivate(child.gameObject);
    }

    /// <summary>
    /// wasActive must be read before the change; when both states agree nothing runs.
    /// </summary>
    internal void OnActiveChanged(GameObject go, bool wasActive)
    {
        bool now = go.activeInHierarchy;
        if (wasActive && !now) Deactivate(go);
        else if (!wasActive && now) Activate(go);
    }

    internal void OnReparented(GameObject go, bool wasActive)
    {
        if (go.transform.parent is null) { if (!roots.Contains(go)) roots.Add(go); }
        else roots.Remove(go);
        OnActiveChanged(go, wasActive);
    }

    internal void OnBehaviourSwitched(Behaviour b)
    {
        // On an inactive or template object nothing happens yet; Activate looks at the enabled
        // flag later.
        if (!b.gameObject.isLive || !b.gameObject.activeInHierarchy || b.destroyed) return;
        if (b.enabled && !b.enabledState) Awaken(b);
        else if (!b.enabled && b.enabledState) Disable(b);
    }

    // ---- the frame ----

    internal void RunStarts()
    {
        // Count is read afresh each turn, so a behaviour enabled by another's Start is started in
        // this same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            // Cleared even when the entry is skipped, so a behaviour disabled now can queue again
            // when it is next enabled.
            b.startQueued = false;
            if (!b.enabledState || b.started || b.destroyed) continue;
            b.started = true;
            Guard(b, "Start", b.Start);
        }
        pendingStarts.Clear();
    }

    /// <summary>
    /// Kept in static fields so that running the updates allocates no delegate.
    /// </summary>
    static readonly Action<Behaviour> update = static b => b.Update();
    static readonly Action<Behaviour> fixedUpdate = static b => b.FixedUpdate();

    internal void RunUpdates() => updaters.ForEach(this, "Update", update);

    internal void RunFixedUpdates() => fixedUpdaters.ForEach(this, "FixedUpdate", fixedUpdate);

    internal void RunQuit()
    {
        foreach (var root in roots.ToArray())
            foreach (var b in root.GetComponentsInChildren<Behaviour>())
                if (b.isActiveAndEnabled) Guard(b, "OnApplicationQuit", b.OnApplicationQuit);
    }

    /// <summary>Runs an engine callback; an exception is logged with its place and play goes on.</summary>
    internal void Guard(Component c, string callback, Action call) => Guard(c, callback, static call => call(), call);

    /// <summary>As <see cref="Guard(Component, string, Action)"/>, with the argument handed in so a static lambda needs no closure.</summary>
    internal void Guard<TArgument>(Component c, string callback, Action<TArgument> call, TArgument argument)
    {
        try { call(argument); }
        catch (Exception e) { Report(c, callback, e); }
    }

    void Report(Component c, string callback, Exception e)
    {
        // Reflection wraps what the callee threw; the inner exception is the one worth logging.
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        engine.Log.Exception(inner, $"{c.GetType().Name}.{callback} on '{SafeName(c)}'");
    }

    static string SafeName(Component c)
    {
        // Reading the name can throw, and reporting an error must not raise another.
        try { return c.name; } catch (InvalidOperationException) { return "?"; }
    }

    // ---- leaving ----

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        // Repeated immediate requests collapse into one. Delayed ones may pile up: the earliest
        // destroys the object and DestroyNow ignores the rest.
        if (obj.destroyQueued && delay <= 0f) return;
        if (delay <= 0f) obj.destroyQueued = true;
        destroys.Add((obj, engine.Time.timeAsDouble + Math.Max(0f, delay)));
    }

    internal void RunDestroys()
    {
        if (destroys.Count == 0) return;
        double now = engine.Time.timeAsDouble;
        // The due ones leave the queue before any goes, as their OnDestroy may queue more.
        var kept = 0;
        for (var i = 0; i < destroys.Count; i++)
        {
            var d = destroys[i];
            // Entries not yet due slide down in order: at time 10, dues 5, 12, 9 leave 12 in slot
            // 0. The 1e-9 absorbs rounding in the sum of time and delay.
            if (d.due > now + 1e-9) destroys[kept++] = d;
            else due.Add(d.obj);
        }
        destroys.RemoveRange(kept, destroys.Count - kept);
        foreach (var obj in due) DestroyNow(obj);
        due.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                // OnDisable comes first, then OnDestroy, and only then is the tree unlinked and
                // marked, so callbacks still see the hierarchy whole.
                if (go.isLive && go.activeInHierarchy) Deactivate(go);
                CallOnDestroy(go);
                go.transform.parent?.children.Remove(go.transform);
                roots.Remove(go);
                MarkDestroyed(go);
                break;
            case Transform t:
                // A transform cannot go alone; destroying it takes the whole object.
                DestroyNow(t.gameObject);
                break;
            case Component c:
                if (c is Behaviour b) { b.StopAllCoroutines(); if (b.enabledState) Disable(b); }
                // A component whose Awake never ran gets no OnDestroy.
                if (c.awoken) Guard(c, "OnDestroy", c.OnDestroy);
                c.destroyed = true;
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    void CallOnDestroy(GameObject go)
    {
        // Parents are told before their children.
        foreach (var c in go.components.ToArray())
            if (c.awoken && !c.destroyed) Guard(c, "OnDestroy", c.OnDestroy);
        foreach (var child in go.transform.children.ToArray()) CallOnDestroy(child.gameObject);
    }

    static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        // No callbacks run here, so the lists can be walked without copies.
        foreach (var c in go.components) c.destroyed = true;
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    /// <summary>Destroys every object that is not kept across loads.</summary>
    internal void UnloadScene()
    {
        // Copied because DestroyNow removes from roots.
        foreach (var root in roots.ToArray())
            if (root.scene != Scene.Kept) DestroyNow(root);
    }

    /// <summary>Behaviours in a list that tolerates removal and addition while it is walked.</summary>
    sealed class SlotList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        /// <summary>
        /// Null marks a hole left by a removal.
        /// </summary>
        readonly List<Behaviour?> items = [];
        int holes;
        bool walking;

        public int Count => items.Count - holes;

        public void Add(Behaviour b)
        {
            setSlot(b, items.Count);
            items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            int i = getSlot(b);
            // A negative slot means not listed, which lets Disable call this for both lists
            // regardless.
            if (i < 0) return;
            items[i] = null;
            setSlot(b, -1);
            holes++;
            // During a walk the hole stays, since shifting items would make the loop skip or
            // repeat some.
            if (!walking) Compact();
        }

        /// <summary>Calls every started behaviour in the list; an exception is reported and the walk goes on.</summary>
        public void ForEach(World world, string callback, Action<Behaviour> act)
        {
            walking = true;
            // Fixed at the start, so behaviours added during the walk wait for the next one.
            int n = items.Count;
            for (int i = 0; i < n; i++)
            {
                if (items[i] is not { started: true } b) continue;
                try { act(b); }
                catch (Exception e) { world.Report(b, callback, e); }
            }
            walking = false;
            if (holes > 0) Compact();
        }

        void Compact()
        {
            int w = 0;
            for (int r = 0; r < items.Count; r++)
            {
                // Closes holes in order and rewrites slots: [a, null, c] becomes [a, c], and c's
                // slot goes from 2 to 1.
                if (items[r] is not { } b) continue;
                items[w] = b;
                setSlot(b, w);
                w++;
            }
            items.RemoveRange(w, items.Count - w);
            holes = 0;
        }
    }
}
