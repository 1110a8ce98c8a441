using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>Glides its object by an offset each time it is switched on: a cut scene's dolly, a face lunging at the camera.</summary>
public class MoveOnEnable : Behaviour
{
    public Vector3 offset;
    public float seconds = 1f;
    public EaseType easeType = EaseType.Linear;

    Vector3 start;

    protected override void Awake() => start = transform.localPosition;

    protected override void OnEnable()
    {
        transform.localPosition = start;
        Tween.MoveTo(gameObject, Tween.Hash("position", transform.position + offset, "time", seconds, "easetype", easeType));
    }
}
