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

    public UiSystem() => Router = new PointerRouter(this);

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Screen.sleepTimeout as the game set it; the device keeps the display awake when it is NeverSleep.</summary>
    public int SleepTimeout { get; set; } = Platform.SleepTimeout.SystemSetting;
    public PointerRouter Router { get; }

    internal UiFrame WindowFrame => UiFrame.Window(ScreenWidth, ScreenHeight);

    internal static UiSystem Of() => Engine.Current.GetSystem<UiSystem>();

    /// <summary>Everything visible, back to front.</summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList() => Layout().FindAll(i => i.Color.a > 0f);

    internal List<UiDrawItem> Layout() => UiLayout.Build(this);

    /// <summary>The canvases the camera in view lets through, by sortingOrder, ties by their place in the hierarchy.</summary>
    internal IEnumerable<Canvas> SortedCanvases()
    {
        var roots = Engine.Current.World.Roots;
        var depth = RenderSystem.Of().ActiveCamera?.depth ?? float.NegativeInfinity;
        return canvases.Where(c => depth <= c.maxCameraDepth).OrderBy(c => c.sortingOrder).ThenBy(c => HierarchyPath(c.transform, roots), PathOrder.Instance);
    }

    static List<int> HierarchyPath(Transform t, IReadOnlyList<GameObject> roots)
    {
        var path = new List<int>();
        for (; t.parent is not null; t = t.parent) path.Add(t.GetSiblingIndex());
        path.Add(IndexOf(roots, t.gameObject));
        path.Reverse();
        return path;
    }

    static int IndexOf(IReadOnlyList<GameObject> roots, GameObject root)
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] == root) return i;
        return roots.Count;
    }

    public void LateFrame(float dt, float unscaledDt) => fades.RemoveAll(g => !g.AdvanceFade(dt, unscaledDt));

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
