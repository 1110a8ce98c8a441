using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>A respawn effect whose light fades out over a second once the character shows.</summary>
public abstract class FadingRespawnEffect : RespawnEffect
{
    // Shared by every fade of this component: overlapping fades speed each other up.
    float t;
    float fadeStart = 2f;
    float fadeEnd = 0f;
    float fadeTime = 1f;

    protected abstract Light FadingLight { get; }

    protected IEnumerator FadeLight()
    {
        while (t < fadeTime)
        {
            t += Time.deltaTime;
            FadingLight.intensity = MathX.Lerp(fadeStart, fadeEnd, t / fadeTime);
            yield return null;
        }
        t = 0f;
    }
}
