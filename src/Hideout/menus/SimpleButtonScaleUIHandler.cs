using System.Collections;
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// Makes its button pulse while active: a swell toward 1.25 that the shrink back to 1 cuts short at about 1.22,
/// then a rest; 0.6 s a pulse.
/// </summary>
public class SimpleButtonScaleUIHandler : Behaviour
{
    const float TweenSeconds = 0.25f;
    const float SwellSeconds = 0.1f;
    const float RestSeconds = 0.5f;
    static readonly Vector3 Swollen = new(1.25f, 1.25f, 1.25f);

    protected override void OnEnable() => StartCoroutine(ScaleUp_Down());

    IEnumerator ScaleUp_Down()
    {
        ScaleTo(Swollen);
        yield return new WaitForSeconds(SwellSeconds);
        ScaleTo(Vector3.One);
        yield return new WaitForSeconds(RestSeconds);
        StartCoroutine(ScaleUp_Down());
    }

    void ScaleTo(Vector3 scale) =>
        Tween.ScaleTo(gameObject, Tween.Hash("scale", scale, "time", TweenSeconds, "easeType", EaseType.EaseOutQuart));
}
