namespace Hideout.Platform;

/// <summary>
/// Something a canvas draws in its object's rectangle. A graphic that is a raycast target catches the pointer
/// for the nearest widget at or above it (a label on a button clicks the button).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    // Set while a widget tints this graphic with its looks.
    internal Selectable? tinter;

    float fadeAlpha = 1f;
    float fadeFrom;
    float fadeTo;
    float fadeDuration;
    float fadeElapsed;
    bool fadeUnscaled;

    /// <summary>The alpha a cross-fade has reached, multiplied into the colour when drawn (1 until one runs).</summary>
    public float GetAlpha() => fadeAlpha;

    /// <summary>Fades the drawn alpha from where it is to alpha over duration seconds (real seconds when ignoreTimeScale).</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        fadeFrom = fadeAlpha;
        fadeTo = MathX.Clamp01(alpha);
        fadeDuration = duration;
        fadeElapsed = 0f;
        fadeUnscaled = ignoreTimeScale;
        if (duration <= 0f)
        {
            fadeAlpha = fadeTo;
            return;
        }
        var fades = UiSystem.Of().fades;
        if (!fades.Contains(this)) fades.Add(this);
    }

    /// <summary>Moves the cross-fade on; false once it is over.</summary>
    internal bool AdvanceFade(float dt, float unscaledDt)
    {
        if (fadeDuration <= 0f) return false;
        fadeElapsed += fadeUnscaled ? unscaledDt : dt;
        float u = MathX.Clamp01(fadeElapsed / fadeDuration);
        fadeAlpha = fadeFrom + (fadeTo - fadeFrom) * u;
        if (u < 1f) return true;
        fadeDuration = 0f;
        return false;
    }
}
