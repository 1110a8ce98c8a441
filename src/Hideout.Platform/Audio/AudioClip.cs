namespace Hideout.Platform;

/// <summary>A sound asset: a file under assets/sounds. Long ones (music, ambience) are streamed by the device.</summary>
public sealed class AudioClip(string name, string file, float length = 0f, bool streamed = false)
{
    public string name { get; } = name;
    /// <summary>File name under assets/sounds, e.g. "click.ogg".</summary>
    public string file { get; } = file;
    /// <summary>Seconds; 0 when not known.</summary>
    public float length { get; } = length;
    public bool streamed { get; } = streamed;

    public override string ToString() => name;
}
