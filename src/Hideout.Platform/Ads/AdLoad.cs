namespace Hideout.Platform;

/// <summary>One request in flight at the ad server; it is answered with null (an ad) or an error text.</summary>
sealed class AdLoad
{
    public AdLoad(double remaining, Action<string?> answered)
    {
        Remaining = remaining;
        Answered = answered;
    }

    public double Remaining { get; set; }
    public Action<string?> Answered { get; }
    volatile bool cancelled;

    // Read on the first ad kit's thread as well.
    public bool Cancelled => cancelled;

    /// <summary>The answer is dropped; a destroyed ad hears nothing of its load.</summary>
    public void Cancel() => cancelled = true;
}
