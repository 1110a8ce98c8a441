using System.Collections;
using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// An enemy figure. While hostile it chases the player it sees (within range and field of view, with
/// nothing solid between) or, when hunting, wherever the player is, on the navigation grid, and
/// strikes in melee range through the player's damage handling. While friendly it stands or wanders.
/// Needs a <see cref="NavMeshAgent"/> (added when missing) and a solid collider to be shot at;
/// an <see cref="Animator"/> on it or a child gets the bools "Walk", "Attack" and "Dead".
/// </summary>
public sealed class EnemyCharacter : Behaviour, IDamageable
{
    public const int Friendly = 1;
    public const int Hostile = 2;

    /// <summary>2 hostile, 1 friendly.</summary>
    public int faction = Hostile;

    /// <summary>While hostile, chase the player wherever it is, seen or not.</summary>
    public bool huntPlayer;

    public float hitPoints = 100f;

    /// <summary>The player to go after; found by itself when unset.</summary>
    public FirstPersonController? target;

    public float sightRange = 14f;

    /// <summary>Full width of the view cone, in degrees.</summary>
    public float fieldOfView = 120f;

    public float eyeHeight = 1.6f;

    /// <summary>Seconds it keeps after a player it has lost sight of.</summary>
    public float chaseMemory = 4f;

    public float chaseSpeed = 3.2f;
    public float walkSpeed = 1.2f;

    public float attackRange = 1.6f;
    public float attackDamage = 20f;
    public float attackCooldown = 1.5f;

    /// <summary>While not chasing, stroll to random points this close to where it started.</summary>
    public bool wander;

    public float wanderRadius = 4f;

    /// <summary>Seconds it stands between strolls.</summary>
    public float wanderPause = 3f;

    /// <summary>Template left in its place a moment after it dies; the enemy's object then goes off.</summary>
    public GameObject? deadBody;

    /// <summary>Seconds the death shows before the dead body takes over.</summary>
    public float deathSeconds = 1.5f;

    public AudioClip? breathSound;
    public AudioClip? stepSound;

    /// <summary>Screamed when it catches sight of the player.</summary>
    public AudioClip? screamSound;

    public AudioClip? attackSound;
    public AudioClip? deathSound;
    public float breathInterval = 4f;
    public float stepInterval = 0.55f;

    // Looking for the player is a scene search, so not every frame.
    const float SearchInterval = 1f;
    const float RepathInterval = 0.25f;

    readonly Interval breaths = new();
    readonly Interval steps = new();
    NavMeshAgent? agent;
    Animator? animator;
    AudioSource? voice;
    Vector3 home;
    Vector3 lastKnown;
    float lastSeen = float.NegativeInfinity;
    float nextAttack;
    float nextRepath;
    float nextSearch;
    float strollAt;

    public EnemyState state { get; private set; }

    public bool isDead => state == EnemyState.Dead;

    public NavMeshAgent navAgent => agent ??= GetComponent<NavMeshAgent>() ?? gameObject.AddComponent<NavMeshAgent>();

    public void ApplyDamage(float damage)
    {
        if (isDead) return;
        hitPoints -= damage;
        if (hitPoints < 1f) Die();
        // Being shot gives the shooter away.
        else if (faction == Hostile && FindTarget() is { } player) Spot(player);
    }

    protected internal override void Awake()
    {
        animator = GetComponentInChildren<Animator>();
        voice = GetComponent<AudioSource>();
    }

    protected internal override void Start() => home = transform.position;

    protected internal override void Update()
    {
        if (isDead) return;
        var player = FindTarget();
        if (faction == Hostile && player is not null && !player.isDead)
        {
            var sees = CanSee(player);
            if (sees && !Chasing()) FpsAudio.Play(voice, screamSound);
            if (sees) Spot(player);
            if (huntPlayer || Chasing()) Pursue(player, sees || huntPlayer);
            else Rest();
        }
        else
        {
            lastSeen = float.NegativeInfinity;
            Rest();
        }
        MakeNoise(Time.deltaTime);
    }

    bool Chasing() => Time.time - lastSeen <= chaseMemory;

    void Spot(FirstPersonController player)
    {
        lastSeen = Time.time;
        lastKnown = player.transform.position;
    }

    FirstPersonController? FindTarget()
    {
        if (target.IsAlive() && target!.isActiveAndEnabled) return target;
        if (Time.time < nextSearch) return null;
        nextSearch = Time.time + SearchInterval;
        target = FindObjectOfType<FirstPersonController>();
        return target;
    }

    Vector3 Eye => transform.position + Vector3.UnitY * eyeHeight;

    static Vector3 Chest(FirstPersonController player) => (player.head ?? player.transform).position - Vector3.UnitY * 0.3f;

    bool CanSee(FirstPersonController player)
    {
        var toPlayer = Chest(player) - Eye;
        if (toPlayer.Length() > sightRange) return false;
        var flat = toPlayer with { Y = 0f };
        var ahead = transform.forward with { Y = 0f };
        if (flat.LengthSquared() > 1e-6f && ahead.LengthSquared() > 1e-6f &&
            Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(ahead)) < MathF.Cos(fieldOfView * 0.5f * MathX.Deg2Rad))
            return false;
        return NothingBetween(player);
    }

    /// <summary>No solid collider other than the player's own stands between this enemy's eyes and the player.</summary>
    bool NothingBetween(FirstPersonController player)
    {
        var toPlayer = Chest(player) - Eye;
        return !Physics.Raycast(Eye, toPlayer, out var hit, toPlayer.Length()) ||
               hit.collider.GetComponentInParent<FirstPersonController>() == player;
    }

    void Pursue(FirstPersonController player, bool knowsWhere)
    {
        var agentNow = navAgent;
        var position = player.transform.position;
        var flat = (position - transform.position) with { Y = 0f };
        if (flat.Length() <= attackRange && NothingBetween(player))
        {
            agentNow.isStopped = true;
            if (flat.LengthSquared() > 1e-6f) transform.rotation = MathX.LookRotation(flat);
            Show(EnemyState.Attack);
            if (Time.time < nextAttack) return;
            nextAttack = Time.time + attackCooldown;
            FpsAudio.Play(voice, attackSound);
            player.ApplyDamage(attackDamage);
            return;
        }
        agentNow.isStopped = false;
        agentNow.speed = chaseSpeed;
        Show(EnemyState.Chase);
        if (Time.time < nextRepath) return;
        nextRepath = Time.time + RepathInterval;
        agentNow.SetDestination(knowsWhere ? position : lastKnown);
    }

    void Rest()
    {
        var agentNow = navAgent;
        agentNow.isStopped = false;
        agentNow.speed = walkSpeed;
        if (state is EnemyState.Chase or EnemyState.Attack)
        {
            agentNow.ResetPath();
            strollAt = Time.time + wanderPause;
        }
        var strolling = agentNow.hasPath && agentNow.remainingDistance > agentNow.stoppingDistance + 0.05f;
        if (wander && !strolling && Time.time >= strollAt)
        {
            strollAt = Time.time + wanderPause;
            var offset = new Vector3(Rand.Range(-wanderRadius, wanderRadius), 0f, Rand.Range(-wanderRadius, wanderRadius));
            strolling = agentNow.SetDestination(home + offset);
        }
        Show(strolling ? EnemyState.Wander : EnemyState.Idle);
    }

    void MakeNoise(float dt)
    {
        if (breaths.Tick(dt, breathInterval)) FpsAudio.Play(voice, breathSound);
        if (navAgent.velocity.LengthSquared() > 0.01f && steps.Tick(dt, stepInterval)) FpsAudio.Play(voice, stepSound);
    }

    void Die()
    {
        Show(EnemyState.Dead);
        navAgent.ResetPath();
        foreach (var collider in gameObject.GetComponents<Collider>()) collider.enabled = false;
        FpsAudio.Play(voice, deathSound);
        if (deadBody is not null) StartCoroutine(LeaveBody());
    }

    IEnumerator LeaveBody()
    {
        yield return new WaitForSeconds(deathSeconds);
        Instantiate(deadBody!, transform.position, transform.rotation, transform.parent);
        gameObject.SetActive(false);
    }

    void Show(EnemyState next)
    {
        if (next == state) return;
        state = next;
        if (animator is null) return;
        animator.SetBool("Walk", next is EnemyState.Chase or EnemyState.Wander);
        animator.SetBool("Attack", next == EnemyState.Attack);
        animator.SetBool("Dead", next == EnemyState.Dead);
    }
}
