using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// A value in a range, set by pressing or dragging along the widget. Listeners hear of every change of the value,
/// also one made by code (or by a new range that moves it), and of none when it is set to what it holds.
/// The fill and handle rectangles, if set, are anchored to show the value.
/// </summary>
public sealed class Slider : Selectable
{
    [SerializeField] float min;
    [SerializeField] float max = 1f;
    [SerializeField] bool whole;
    [SerializeField] float current;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public PersistentEvent<float> onValueChanged = new();

    public float minValue
    {
        get => min;
        set { min = value; Set(current, notify: true); }
    }

    public float maxValue
    {
        get => max;
        set { max = value; Set(current, notify: true); }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => whole;
        set { whole = value; Set(current, notify: true); }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies in the range, 0..1.</summary>
    public float normalizedValue => max == min ? 0f : MathX.Clamp01((current - min) / (max - min));

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    private protected override void OnPointerAt(Vector2 point)
    {
        var rect = RectTransform.FrameOf(transform).ToScreen();
        float along = direction switch
        {
            SliderDirection.LeftToRight => (point.X - rect.x) / rect.width,
            SliderDirection.RightToLeft => (rect.right - point.X) / rect.width,
            SliderDirection.BottomToTop => (rect.bottom - point.Y) / rect.height,
            _ => (point.Y - rect.y) / rect.height,
        };
        value = min + (max - min) * MathX.Clamp01(float.IsFinite(along) ? along : 0f);
    }

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        if (whole) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        ShowValue();
        if (notify && Notifies) onValueChanged.Invoke(current);
    }

    void ShowValue()
    {
        float t = normalizedValue;
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float at = reversed ? 1f - t : t;
        if (fillRect is not null)
        {
            var (from, to) = reversed ? (at, 1f) : (0f, at);
            fillRect.anchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, from);
            fillRect.anchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, to);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            handleRect.anchorMax = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}
