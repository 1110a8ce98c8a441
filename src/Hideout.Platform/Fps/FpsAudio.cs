namespace Hideout.Platform;

/// <summary>The kit's sounds are one-shots over whatever a source already plays.</summary>
static class FpsAudio
{
    public static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source.IsAlive() && source!.isActiveAndEnabled && clip is not null) source.PlayOneShot(clip);
    }

    /// <summary>One of the clips at random, so repeated steps do not sound alike.</summary>
    public static void PlayAny(AudioSource? source, AudioClip[] clips)
    {
        if (clips.Length > 0) Play(source, clips[Rand.Range(0, clips.Length)]);
    }
}
