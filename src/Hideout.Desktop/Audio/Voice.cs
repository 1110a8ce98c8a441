namespace Hideout.Desktop.Audio;

/// <summary>
/// One loaded clip, whether held in memory or streamed. The game's thread reads whether it sounds
/// from <see cref="IsPlaying"/>; only the <see cref="AudioThread"/> calls into the mixer.
/// </summary>
abstract class Voice : IDisposable
{
    // How many plays and stops the game asked for, shifted left, with whether it sounds in the lowest bit.
    int state;

    /// <summary>The ask the audio thread carried out last; its state is only the mixer's to settle.</summary>
    internal int Applied;

    /// <summary>Whether the audio thread watches it.</summary>
    internal bool Watched;

    public bool IsPlaying => (Volatile.Read(ref state) & 1) != 0;

    /// <summary>On the game's thread: a play or stop asked for, in effect at once; returns its number.</summary>
    internal int Ask(bool playing)
    {
        int seen, next;
        do
        {
            seen = Volatile.Read(ref state);
            next = ((seen >> 1) + 1) << 1 | (playing ? 1 : 0);
        }
        while (Interlocked.CompareExchange(ref state, next, seen) != seen);
        return next >> 1;
    }

    /// <summary>On the audio thread: what the mixer says, unless the game asked something newer since.</summary>
    internal void Settle(bool playing)
    {
        var seen = Volatile.Read(ref state);
        if (seen >> 1 == Applied)
            Interlocked.CompareExchange(ref state, Applied << 1 | (playing ? 1 : 0), seen);
    }

    /// <summary>Whether the mixer plays it now.</summary>
    public abstract bool Sounding { get; }

    public abstract void Play(bool loop);

    public abstract void Stop();

    public abstract void SetVolume(float volume);

    /// <summary>
    /// Called on each turn of the audio thread while it sounds; says whether it still does. One answer for the
    /// whole turn, so a loop that ends between a look and a restart is never taken for finished.
    /// </summary>
    public abstract bool Update();

    public abstract void Dispose();
}
