namespace Hideout.Platform;

/// <summary>
/// A panel shown and hidden with animations chosen by content. It animates a canvas group's alpha and its
/// rectangle's scale and offset. A view being hidden stays visible, and its widgets usable, until the animation
/// ends; a hidden view is invisible and lets the pointer through. Show on a switched-off object switches it on.
/// </summary>
public sealed class UIView : Behaviour
{
    public ViewAnimation showAnimation = ViewAnimation.ScaleFade();
    public ViewAnimation hideAnimation = ViewAnimation.ScaleFade();
    public ViewStart onEnable = ViewStart.Show;

    CanvasGroup? group;
    RectTransform? rect;
    // How shown the view is: 0 hidden .. 1 in place; it moves towards 1 while showing and towards 0 while hiding.
    float shown = 1f;
    int heading;

    /// <summary>Shown, showing, or still hiding.</summary>
    public bool IsVisible => shown > 0f || heading > 0;

    public bool IsAnimating => heading != 0;

    protected internal override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        rect = GetComponent<RectTransform>();
    }

    protected internal override void OnEnable()
    {
        Engine.Current.GetSystem<ViewSystem>().views.Add(this);
        shown = onEnable == ViewStart.Visible ? 1f : 0f;
        heading = onEnable == ViewStart.Show ? 1 : 0;
        Apply();
    }

    protected internal override void OnDisable() => Engine.Current.GetSystem<ViewSystem>().views.Remove(this);

    /// <summary>Plays the show animation from wherever the view stands.</summary>
    public void Show()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        heading = shown < 1f ? 1 : 0;
        Apply();
    }

    /// <summary>Plays the hide animation from wherever the view stands.</summary>
    public void Hide()
    {
        heading = shown > 0f ? -1 : 0;
        Apply();
    }

    public void HideInstant()
    {
        shown = 0f;
        heading = 0;
        Apply();
    }

    internal void Advance(float unscaledDt)
    {
        if (heading == 0) return;
        var anim = heading > 0 ? showAnimation : hideAnimation;
        float step = anim.duration <= 0f ? 1f : unscaledDt / anim.duration;
        shown = MathX.Clamp01(shown + heading * step);
        if (shown is 0f or 1f) heading = 0;
        Apply();
    }

    void Apply()
    {
        if (group is null) return; // not woken yet: OnEnable applies the look
        var anim = heading < 0 ? hideAnimation : showAnimation;
        // Each animation eases from its own start: a show from hidden, a hide from in place.
        float f = heading < 0 ? 1f - Ease.Evaluate(anim.ease, 1f - shown) : Ease.Evaluate(anim.ease, shown);
        var (alpha, scale, offset) = anim.At(f);
        bool hidden = !IsVisible;
        group.alpha = hidden ? 0f : alpha;
        group.blocksRaycasts = !hidden;
        group.interactable = !hidden;
        if (rect is null) return;
        rect.viewScale = scale;
        rect.viewOffset = offset;
    }
}
