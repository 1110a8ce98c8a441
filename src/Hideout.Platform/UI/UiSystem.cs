namespace Hideout.Platform;

/// <summary>
/// The live canvases, the window size they are laid out for (set by the device layer), the pointer's routing
/// and the running cross-fades. The device draws BuildDrawList() after each frame.
/// </summary>
public sealed class UiSystem : ILateFrameSystem
{
    internal readonly List<Canvas> canvases = [];
    internal readonly List<Graphic> fades = [];
    internal Dropdown? expanded;
    readonly List<Canvas> sorted = [];
    readonly List<int> pathA = [];
    readonly List<int> pathB = [];
    readonly Comparison<Canvas> byDrawOrder;
    readonly UiDrawItems items = new();
    readonly List<UiDrawItem> visible = [];

    public UiSystem()
    {
        Router = new PointerRouter(this);
        byDrawOrder = CompareDrawOrder;
    }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Screen.sleepTimeout as the game set it; the device keeps the display awake when it is NeverSleep.</summary>
    public int SleepTimeout { get; set; } = Platform.SleepTimeout.SystemSetting;
    public PointerRouter Router { get; }

    internal UiFrame WindowFrame => UiFrame.Window(ScreenWidth, ScreenHeight);

    internal static UiSystem Of() => Engine.Current.GetSystem<UiSystem>();

    /// <summary>Everything visible, back to front; the list and its items are reused by the next call.</summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        visible.Clear();
        foreach (var item in Layout())
            if (item.Color.a > 0f) visible.Add(item);
        return visible;
    }

    /// <summary>Every laid-out item, visible or catching the pointer; the list and its items are reused by the next call.</summary>
    internal List<UiDrawItem> Layout()
    {
        UiLayout.Build(this, items);
        return items.Laid;
    }

    /// <summary>
    /// The canvases the camera in view lets through, by sortingOrder, ties by their place in the hierarchy;
    /// the list is reused by the next call.
    /// </summary>
    internal List<Canvas> SortedCanvases()
    {
        var depth = RenderSystem.Of().ActiveCamera?.depth ?? float.NegativeInfinity;
        sorted.Clear();
        foreach (var c in canvases)
            if (depth <= c.maxCameraDepth) sorted.Add(c);
        sorted.Sort(byDrawOrder);
        return sorted;
    }

    int CompareDrawOrder(Canvas a, Canvas b)
    {
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        var roots = Engine.Current.World.Roots;
        HierarchyPath(a.transform, roots, pathA);
        HierarchyPath(b.transform, roots, pathB);
        var byPath = PathOrder.Instance.Compare(pathA, pathB);
        // The sort is not stable; the order of arrival settles what the hierarchy does not.
        return byPath != 0 ? byPath : canvases.IndexOf(a).CompareTo(canvases.IndexOf(b));
    }

    static void HierarchyPath(Transform t, IReadOnlyList<GameObject> roots, List<int> path)
    {
        path.Clear();
        for (; t.parent is not null; t = t.parent) path.Add(t.GetSiblingIndex());
        path.Add(IndexOf(roots, t.gameObject));
        path.Reverse();
    }

    static int IndexOf(IReadOnlyList<GameObject> roots, GameObject root)
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] == root) return i;
        return roots.Count;
    }

    public void LateFrame(float dt, float unscaledDt)
    {
        // By hand, as a predicate would capture the deltas anew each frame.
        int kept = 0;
        for (int i = 0; i < fades.Count; i++)
            if (fades[i].AdvanceFade(dt, unscaledDt)) fades[kept++] = fades[i];
        fades.RemoveRange(kept, fades.Count - kept);
    }

    sealed class PathOrder : IComparer<List<int>>
    {
        public static readonly PathOrder Instance = new();

        public int Compare(List<int>? a, List<int>? b)
        {
            for (int i = 0; i < Math.Min(a!.Count, b!.Count); i++)
                if (a[i] != b[i]) return a[i].CompareTo(b[i]);
            return a.Count.CompareTo(b.Count);
        }
    }
}
