using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>Turns its object like a fan: a fixed angle every frame, paused or not.</summary>
public class Rotatefan : Behaviour
{
    public float speed = 5f;

    protected override void Update() => transform.Rotate(new Vector3(0f, 0f, speed), Space.Self);
}
