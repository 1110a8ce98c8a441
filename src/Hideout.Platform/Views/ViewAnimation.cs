using System.Numerics;

namespace Hideout.Platform;

/// <summary>How a view shows or hides: any mix of a fade, a scale and a slide, over a duration with an easing.</summary>
[EditorData]
public sealed class ViewAnimation
{
    public bool fade = true;
    public bool scale;
    /// <summary>The scale of the hidden view when scaling.</summary>
    public float hiddenScale = 0.8f;
    public bool slide;
    public SlideDirection direction = SlideDirection.Down;
    /// <summary>How far off its place the hidden view lies when sliding, in reference units.</summary>
    public float slideDistance = 400f;
    /// <summary>Seconds of real time, so that views also animate behind a paused game.</summary>
    public float duration = 0.3f;
    public EaseType ease = EaseType.EaseOutQuart;

    /// <summary>A quick scale-and-fade, as the dialogs use.</summary>
    public static ViewAnimation ScaleFade(float duration = 0.25f) => new() { scale = true, duration = duration };

    /// <summary>A slide from or towards one side, with a fade.</summary>
    public static ViewAnimation Slide(SlideDirection from, float duration = 0.35f) => new() { slide = true, direction = from, duration = duration };

    /// <summary>The view's look at shown-ness f (0 hidden, 1 in place).</summary>
    internal (float alpha, float scale, Vector2 offset) At(float f)
    {
        var away = direction switch
        {
            SlideDirection.Left => new Vector2(-1f, 0f),
            SlideDirection.Right => new Vector2(1f, 0f),
            SlideDirection.Up => new Vector2(0f, 1f),
            _ => new Vector2(0f, -1f),
        };
        return (fade ? f : 1f, scale ? hiddenScale + (1f - hiddenScale) * f : 1f, slide ? away * slideDistance * (1f - f) : Vector2.Zero);
    }
}
