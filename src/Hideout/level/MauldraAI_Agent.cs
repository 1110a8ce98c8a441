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
    Animator? animator;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        StartCoroutine(FirstPos());
    }

    // Legs move only while the figure does, not while it waits out a leg at a point.
    protected override void Update() => animator?.SetBool("Walk", _agent.IsAlive() && _agent.velocity.LengthSquared() > 0.01f);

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
