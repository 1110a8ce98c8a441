using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// Walks its figure back and forth between two points, one leg every 21 s whether it got there or not.
/// It ignores the player, the hiding places and the waves.
/// </summary>
public class MauldraAI_Agent : Behaviour
{
    const float LegSeconds = 21f;

    public GameObject DestinationPoint1 = null!;
    public GameObject DestinationPoint2 = null!;
    public NavMeshAgent _agent = null!;

    protected override void Start() => StartCoroutine(FirstPos());

    IEnumerator FirstPos()
    {
        var goal = DestinationPoint1.transform.position;
        _agent = GetComponent<NavMeshAgent>()!;
        _agent.SetDestination(goal);
        yield return new WaitForSeconds(LegSeconds);
        StartCoroutine(NextPos());
    }

    IEnumerator NextPos()
    {
        _agent.SetDestination(DestinationPoint2.transform.position);
        yield return new WaitForSeconds(LegSeconds);
        StartCoroutine(FirstPos());
    }
}
