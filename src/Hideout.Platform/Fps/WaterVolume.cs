namespace Hideout.Platform;

/// <summary>
/// Water deep enough to drown in: put it on an object with a trigger collider; the top of that
/// collider is the water's surface.
/// </summary>
public sealed class WaterVolume : Behaviour
{
    Collider? volume;

    /// <summary>World height of the surface.</summary>
    public float surfaceHeight => volume.IsAlive() ? volume!.WorldShape().Bounds.Max.Y : float.NegativeInfinity;

    protected internal override void Awake() => volume = GetComponent<Collider>();

    protected internal override void OnTriggerEnter(Collider other) => other.GetComponent<FirstPersonController>()?.EnterWater(this);

    protected internal override void OnTriggerExit(Collider other) => other.GetComponent<FirstPersonController>()?.LeaveWater(this);
}
