namespace Hideout.Platform;

/// <summary>A TrueType font of assets/fonts, e.g. new FontAsset("DejaVuSerif-Bold.ttf"). Labels without one use the device's sans.</summary>
public sealed class FontAsset(string file)
{
    public string file { get; } = file;

    public override string ToString() => file;
}
