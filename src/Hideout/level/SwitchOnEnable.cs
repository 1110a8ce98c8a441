using Hideout.Platform;

namespace Hideout;

/// <summary>
/// Switches other objects off and on whenever its own object is switched on: how a wave opens a door,
/// kills a lamp or lets more figures in, and how glass swaps its pane for shards.
/// </summary>
public class SwitchOnEnable : Behaviour
{
    public GameObject[] switchOff = [];
    public GameObject[] switchOn = [];

    protected override void OnEnable()
    {
        foreach (var target in switchOff) target.SetActive(false);
        foreach (var target in switchOn) target.SetActive(true);
    }
}
