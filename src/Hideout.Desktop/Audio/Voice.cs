namespace Hideout.Desktop.Audio;

/// <summary>One loaded clip, whether held in memory or streamed.</summary>
internal abstract class Voice : IDisposable
{
    public abstract bool IsPlaying { get; }

    public abstract void Play(bool loop);

    public abstract void Stop();

    public abstract void SetVolume(float volume);

    /// <summary>Called once a frame.</summary>
    public abstract void Update();

    public abstract void Dispose();
}
