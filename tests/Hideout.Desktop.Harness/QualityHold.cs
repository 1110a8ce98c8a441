using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>
/// Keeps the quality asked with --quality: the game's hub sets its own level each time the main scene loads,
/// which would otherwise measure a level at the game's quality whatever the option said.
/// </summary>
public sealed class QualityHold : Behaviour
{
    public static int? Wanted { get; set; }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (Wanted is { } level && QualitySettings.GetQualityLevel() != level)
            QualitySettings.SetQualityLevel(level);
    }
}
