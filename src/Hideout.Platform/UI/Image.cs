namespace Hideout.Platform;

/// <summary>A rectangle of colour or of a texture, optionally outlined, shown up to its fill amount.</summary>
public sealed class Image : Graphic
{
    /// <summary>Texture name under assets/textures (without extension); null for plain colour.</summary>
    public string? texture;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public int fillOrigin;
    /// <summary>Radial fills go clockwise from their origin.</summary>
    public bool fillClockwise = true;
    public Color outlineColor = Color.clear;
    /// <summary>Outline thickness in reference units; 0 for none.</summary>
    public float outlineWidth;

    [SerializeField] float fill = 1f;

    /// <summary>How much of the image shows, held between 0 and 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = MathX.Clamp01(value);
    }
}
