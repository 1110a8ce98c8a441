using Hideout.Platform;

namespace Hideout;

/// <summary>Keeps the figures from walking through something that only stands for a while, such as a shut door that a wave opens.</summary>
public class NavBlocker : Behaviour
{
    public NavBox footprint;

    protected override void OnEnable() => NavMesh.Current.grid?.SetBlocked(footprint, true);

    protected override void OnDisable() => NavMesh.Current.grid?.SetBlocked(footprint, false);
}
