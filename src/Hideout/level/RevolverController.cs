/*
 * An outside call to RotateCyl takes the first step and sets rotatingCyl; Update then repeats the
 * call each frame until the yaw reaches endAngle. The arriving call stops the turn and moves
 * endAngle on by 60.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>A revolver on a turntable whose cylinder turns on by one chamber, 60 degrees, at each call.</summary>
public class RevolverController : Behaviour
{
    const float Chamber = 60f;
    const float FullTurn = 360f;
    const float CylinderDegreesPerSecond = 100f;

    public float revRotSpeed;
    public Transform cylTr = null!;
    bool rotatingRev;
    bool rotatingCyl;
    float endAngle = Chamber;

    public void FlipRevState() => rotatingRev = !rotatingRev;

    public void RotateCyl()
    {
        // Yaw wraps from 360 to 0, so the sixth turn, from 300, ends near 0. Resetting endAngle to
        // 0 makes the test below fail, which stops the turn and leaves 60 as the next goal.
        if (endAngle == FullTurn && Yaw < Chamber) endAngle = 0f;
        if (Yaw < endAngle)
        {
            rotatingCyl = true;
            var goal = MathX.Euler(0f, endAngle, 0f);
            var step = CylinderDegreesPerSecond * Time.deltaTime;
            cylTr.localRotation = MathX.Angle(cylTr.localRotation, goal) <= step ? goal : MathX.RotateTowards(cylTr.localRotation, goal, step);
        }
        else
        {
            rotatingCyl = false;
            endAngle += Chamber;
        }
    }

    float Yaw => cylTr.localEulerAngles.Y;

    protected override void Update()
    {
        if (rotatingRev) transform.Rotate(new Vector3(0f, revRotSpeed * Time.deltaTime, 0f), Space.Self);
        if (rotatingCyl) RotateCyl();
    }
}
