using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// Walks its object along paths on the installed <see cref="NavMesh"/>, each frame in scaled time:
/// speeds up, brakes to arrive within <see cref="stoppingDistance"/>, and turns to face where it goes.
/// The object stands at the grid's floor height.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    readonly List<Vector3> corners = [];
    int nextCorner;
    float currentSpeed;

    public float speed = 3.5f;

    /// <summary>Speed gained or lost per second.</summary>
    public float acceleration = 8f;

    /// <summary>Degrees per second it turns towards where it walks.</summary>
    public float angularSpeed = 120f;

    /// <summary>How far short of the destination it stops.</summary>
    public float stoppingDistance;

    public bool updateRotation = true;

    /// <summary>While set the agent stands still and keeps its path.</summary>
    public bool isStopped { get; set; }

    public Vector3 destination { get; private set; }

    public bool hasPath => corners.Count > 0;

    public Vector3 velocity { get; private set; }

    /// <summary>The corners of the current path, from where it started.</summary>
    public IReadOnlyList<Vector3> pathCorners => corners;

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var total = 0f;
            var from = transform.position;
            for (var i = nextCorner; i < corners.Count; i++)
            {
                total += Vector3.Distance(from, corners[i]);
                from = corners[i];
            }
            return total;
        }
    }

    /// <summary>Plans a way to the point; without one the agent drops its path and stands.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        nextCorner = 0;
        return NavMesh.Current.CalculatePath(transform.position, target, corners);
    }

    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
    }

    /// <summary>Puts the agent somewhere at once, without a path.</summary>
    public void Warp(Vector3 position)
    {
        transform.position = position;
        ResetPath();
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        var left = remainingDistance - stoppingDistance;
        if (isStopped || !hasPath || left <= 0f || dt <= 0f)
        {
            currentSpeed = 0f;
            velocity = Vector3.Zero;
            return;
        }

        // Never faster than lets it brake to a stop where it should.
        var brakingSpeed = MathF.Sqrt(2f * acceleration * left);
        currentSpeed = MathF.Min(MathF.Min(currentSpeed + acceleration * dt, speed), brakingSpeed);
        var start = transform.position;
        var position = Advance(start, MathF.Min(currentSpeed * dt, left));
        transform.position = position;
        velocity = (position - start) / dt;
        Face(velocity with { Y = 0f }, dt);
    }

    Vector3 Advance(Vector3 position, float travel)
    {
        while (travel > 0f && nextCorner < corners.Count)
        {
            var toCorner = corners[nextCorner] - position;
            var distance = toCorner.Length();
            if (distance <= travel)
            {
                position = corners[nextCorner++];
                travel -= distance;
            }
            else
            {
                position += toCorner / distance * travel;
                travel = 0f;
            }
        }
        return position;
    }

    void Face(Vector3 heading, float dt)
    {
        if (!updateRotation || heading.LengthSquared() < 1e-8f) return;
        transform.rotation = MathX.RotateTowards(transform.rotation, MathX.LookRotation(heading), angularSpeed * dt);
    }
}
