using System.Collections;
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// Flies the menu camera its endless route at a height of 9: six legs, each a wait, a long straight move and a
/// turn, with a pause and an extra turn at the far corner. The tweens do the motion; this only schedules them.
/// </summary>
public class MenuCamMove : Behaviour
{
    readonly record struct Leg(float MoveTime, float RotateTime, Vector3 position, Vector3 rotation);

    // Every move lasts this long, longer than a leg, so each move takes over shortly before the last one ends.
    const int MoveSeconds = 20;
    const float TurnSeconds = 1.5f;
    const float CornerPause = 1f;
    static readonly Vector3 CornerTurn = new(0, 180, 0);

    static readonly Leg[] Outward =
    [
        new(3.2f, 16.5f, new(0, 9, -10), new(0, 90, 0)),
        new(3f, 16.5f, new(17, 9, -10), new(0, 0, 0)),
        new(3f, 20f, new(17, 9, 6.8f), new(0, -90, 0)),
    ];

    static readonly Leg[] Homeward =
    [
        new(1.5f, 16.5f, new(17, 9, -10), new(0, -90, 0)),
        new(3f, 16.5f, new(0, 9, -10), new(0, 0, 0)),
        new(3f, 16.5f, new(0, 9, 0), new(0, 180, 0)),
    ];

    bool isMoving = true;

    protected override void Start() => StartCoroutine(CameraPath());

    IEnumerator CameraPath()
    {
        yield return new WaitUntil(() => isMoving);
        foreach (var leg in Outward) yield return RunLeg(leg);
        yield return new WaitForSeconds(CornerPause);
        Turn(CornerTurn);
        foreach (var leg in Homeward) yield return RunLeg(leg);
        StartCoroutine(CameraPath());
    }

    IEnumerator RunLeg(Leg leg)
    {
        StartCoroutine(MoveandRotate(leg.MoveTime, leg.RotateTime, leg.position, leg.rotation));
        yield return new WaitUntil(() => isMoving);
    }

    IEnumerator MoveandRotate(float MoveTime, float RotateTime, Vector3 position, Vector3 rotation)
    {
        isMoving = false;
        yield return new WaitForSeconds(MoveTime);
        Tween.MoveTo(gameObject, Tween.Hash("position", position, "time", MoveSeconds, "easetype", EaseType.Linear));
        yield return new WaitForSeconds(RotateTime);
        Turn(rotation);
        isMoving = true;
    }

    void Turn(Vector3 rotation) =>
        Tween.RotateTo(gameObject, Tween.Hash("rotation", rotation, "time", TurnSeconds, "easetype", EaseType.EaseInSine));
}
