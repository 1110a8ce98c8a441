namespace Hideout.Platform;

/// <summary>
/// A full-screen test advertisement on screen. Ads that play (rewarded ads and videos) run a countdown of real
/// time, can be skipped after a few seconds and closed once played; the others can be closed at once.
/// </summary>
public sealed class ShownAd
{
    readonly Action? played;
    readonly Action<bool> ended;

    internal ShownAd(string network, AdFormat format, string adUnit, double length, double skipAfter, Action? played, Action<bool> ended)
    {
        Network = network;
        Format = format;
        AdUnit = adUnit;
        Length = length;
        SkipAfter = skipAfter;
        this.played = played;
        this.ended = ended;
    }

    public string Network { get; }
    public AdFormat Format { get; }
    /// <summary>The ad unit id or placement id it was shown for.</summary>
    public string AdUnit { get; }
    /// <summary>Seconds it plays; 0 for a still ad.</summary>
    public double Length { get; }
    public double SkipAfter { get; }
    public double Elapsed { get; private set; }
    public bool Plays => Length > 0;
    public bool HasPlayed => Elapsed >= Length;
    /// <summary>Whole seconds left to play, for the countdown.</summary>
    public int Countdown => (int)Math.Ceiling(Math.Max(0, Length - Elapsed));
    public bool CanClose => HasPlayed;
    public bool CanSkip => Plays && !HasPlayed && Elapsed >= SkipAfter;

    internal void Advance(double seconds)
    {
        bool before = HasPlayed;
        Elapsed += seconds;
        if (!before && HasPlayed) played?.Invoke();
    }

    internal void End(bool skipped) => ended(skipped);
}
