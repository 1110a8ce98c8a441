using System.Collections;
using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// The player: walks and runs from the joystick axes, looks with "Mouse X"/"Mouse Y", carries a torch
/// and an ordered list of weapons, is hurt, regenerates, drowns and dies. Sits on the player's root
/// with a <see cref="CharacterController"/> (added when missing) and an <see cref="AudioSource"/>;
/// the camera is the <see cref="head"/>, a child at eye height holding the weapons.
/// </summary>
public sealed class FirstPersonController : Behaviour, IDamageable
{
    /// <summary>Current hit points; a hit that leaves them below 1 kills.</summary>
    public float hitPoints = 100f;

    /// <summary>Hit points a heal never passes.</summary>
    public float maxHitPoints = 100f;

    /// <summary>Health regeneration switch.</summary>
    public bool regenerate;

    /// <summary>Regeneration heals only while hit points are below this.</summary>
    public float regenerationLimit = 100f;

    /// <summary>Seconds after the last hit before regeneration heals.</summary>
    public float regenerationDelay = 2f;

    /// <summary>Hit points healed per second of game time.</summary>
    public float regenerationRate = 10f;

    /// <summary>While set, hits change nothing.</summary>
    public bool invulnerable;

    /// <summary>Red overlay flashed on for <see cref="painFlashSeconds"/> on each hit.</summary>
    public GameObject? painOverlay;

    public float painFlashSeconds = 0.3f;

    /// <summary>The weapons in order, each on its own child object; entry 3 is the extra weapon a boost grants.</summary>
    public Weapon[] weapons = [];

    /// <summary>Seconds to put one weapon away and draw another; no firing meanwhile.</summary>
    public float weaponSwitchSeconds = 0.4f;

    /// <summary>The camera: turned up and down, and where shots start.</summary>
    public Transform? head;

    /// <summary>A spot light on the head, switched with <see cref="torchKey"/>.</summary>
    public Light? torch;

    public KeyCode torchKey = KeyCode.F;
    public KeyCode reloadKey = KeyCode.R;

    /// <summary>Switched off by the game during cut scenes: no walking, looking or firing.</summary>
    public bool canMove = true;

    /// <summary>Metres per second at a full walking push.</summary>
    public float walkSpeed = 2.2f;

    public float runSpeed = 4.5f;

    /// <summary>A joystick push longer than this runs, unless <see cref="walkKey"/> is held.</summary>
    public float runThreshold = 0.75f;

    public KeyCode walkKey = KeyCode.LeftShift;

    public float gravity = 20f;

    /// <summary>Degrees turned per unit of the look axes.</summary>
    public float lookSensitivity = 2f;

    /// <summary>How far up or down the head turns, in degrees.</summary>
    public float pitchLimit = 80f;

    /// <summary>Metres walked between footsteps.</summary>
    public float strideLength = 1.6f;

    /// <summary>Seconds the head can stay under water before drowning starts.</summary>
    public float breathSeconds = 6f;

    /// <summary>Damage of each second spent drowning.</summary>
    public float drownDamagePerSecond = 10f;

    public AudioClip? hurtSound;
    public AudioClip? deathSound;
    public AudioClip? drownDeathSound;
    public AudioClip? gaspSound;
    public AudioClip? torchSound;
    public AudioClip[] woodSteps = [];
    public AudioClip[] tileSteps = [];
    public AudioClip[] waterSteps = [];

    readonly Breath breath = new();
    CharacterController? body;
    AudioSource? voice;
    float pitch;
    float fallSpeed;
    float sinceStep;
    float lastHitTime = float.NegativeInfinity;
    float painOffTime = float.PositiveInfinity;
    float weaponReadyTime;

    /// <summary>Raised right after a hit lowered the hit points, with the hit points taken.</summary>
    public event Action<float>? Damaged;

    /// <summary>Raised right after regeneration healed in a frame, with the hit points healed.</summary>
    public event Action<float>? Regenerated;

    /// <summary>The drowning report: true while the head has been under water longer than the breath lasts.</summary>
    public bool drowning => breath.drowning;

    /// <summary>Set by "Die"; cleared once something raises the hit points to 1 or more.</summary>
    public bool isDead { get; private set; }

    /// <summary>Index of the weapon in hand, -1 for none.</summary>
    public int currentWeapon { get; private set; } = -1;

    public CharacterController controller => body ??= GetComponent<CharacterController>() ?? gameObject.AddComponent<CharacterController>();

    /// <summary>The damage handling: nothing below 1 hit point or while invulnerable.</summary>
    public void ApplyDamage(float damage)
    {
        if (hitPoints < 1f || invulnerable) return;
        hitPoints -= damage;
        lastHitTime = Time.time;
        FlashPain();
        FpsAudio.Play(voice, hurtSound);
        Damaged?.Invoke(damage);
        if (hitPoints < 1f) SendMessage("Die");
    }

    /// <summary>The kit's own handling of "Die": the death sound (the drowning one when drowning) and no more moving.</summary>
    public void Die()
    {
        isDead = true;
        fallSpeed = 0f;
        FpsAudio.Play(voice, drowning ? drownDeathSound : deathSound);
    }

    /// <summary>The timed weapon selection: puts the weapon in hand away and draws the owned one at the index.</summary>
    public IEnumerator SelectWeapon(int index)
    {
        if ((uint)index >= (uint)weapons.Length || !weapons[index].owned || index == currentWeapon) yield break;
        weaponReadyTime = Time.time + weaponSwitchSeconds;
        yield return new WaitForSeconds(weaponSwitchSeconds / 2f);
        Hold(index);
    }

    /// <summary>Pulls the trigger of the weapon in hand, if it is ready.</summary>
    public void Fire()
    {
        if (!canMove || isDead || Time.time < weaponReadyTime || currentWeapon < 0) return;
        weapons[currentWeapon].TryFire(head ?? transform);
    }

    /// <summary>Called by water volumes.</summary>
    internal void EnterWater(WaterVolume water) => breath.Enter(water);

    internal void LeaveWater(WaterVolume water) => breath.Leave(water);

    protected internal override void Awake()
    {
        voice = GetComponent<AudioSource>();
        Hold(Array.FindIndex(weapons, w => w.owned));
    }

    protected internal override void Update()
    {
        if (isDead && hitPoints >= 1f) isDead = false;
        var dt = Time.deltaTime;
        var acting = canMove && !isDead;
        if (acting)
        {
            Look();
            HandleKeys();
        }
        Walk(acting, dt);
        if (!isDead) HoldBreath(dt);
        Regenerate(dt);
        if (Time.time >= painOffTime) EndPain();
    }

    void Look()
    {
        var yaw = transform.eulerAngles.Y + Input.GetAxis("Mouse X") * lookSensitivity;
        transform.rotation = MathX.Euler(0f, yaw, 0f);
        pitch = Math.Clamp(pitch - Input.GetAxis("Mouse Y") * lookSensitivity, -pitchLimit, pitchLimit);
        if (head is not null) head.localRotation = MathX.Euler(pitch, 0f, 0f);
    }

    void HandleKeys()
    {
        if (Input.GetButton("Fire1")) Fire();
        if (Input.GetKeyDown(reloadKey) && currentWeapon >= 0) weapons[currentWeapon].Reload();
        if (torch is not null && Input.GetKeyDown(torchKey))
        {
            torch.enabled = !torch.enabled;
            FpsAudio.Play(voice, torchSound);
        }
        for (var i = 0; i < weapons.Length && i < 9; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) StartCoroutine(SelectWeapon(i));
    }

    void Walk(bool acting, float dt)
    {
        var push = acting ? new Vector2(Input.GetAxis("Joystick Move X"), Input.GetAxis("Joystick Move Y")) : Vector2.Zero;
        if (push.Length() > 1f) push = Vector2.Normalize(push);
        var running = push.Length() > runThreshold && !Input.GetKey(walkKey);
        var speed = running ? runSpeed : walkSpeed;
        var planar = (transform.right * push.X + transform.forward * push.Y) with { Y = 0f };
        if (planar.LengthSquared() > 1e-8f) planar = Vector3.Normalize(planar) * push.Length() * speed;

        var ctl = controller;
        // Pressed lightly to the ground while standing, so the next move still finds it.
        fallSpeed = ctl.isGrounded ? 1f : fallSpeed + gravity * dt;
        var before = transform.position;
        ctl.Move((planar - Vector3.UnitY * fallSpeed) * dt);
        if (ctl.isGrounded) CountSteps(Vector2.Distance(new Vector2(before.X, before.Z), new Vector2(transform.position.X, transform.position.Z)));
    }

    void CountSteps(float walked)
    {
        sinceStep += walked;
        if (sinceStep < strideLength) return;
        sinceStep = 0f;
        FpsAudio.PlayAny(voice, StepsFor(UnderFoot()));
    }

    Surface UnderFoot()
    {
        if (breath.IsUnder(transform.position.Y + 0.05f)) return Surface.Water;
        var from = transform.position + Vector3.UnitY * 0.2f;
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, 0.5f) && hit.collider.GetComponentInParent<FootstepSurface>() is { } marked
            ? marked.surface
            : Surface.Wood;
    }

    AudioClip[] StepsFor(Surface surface) => surface switch
    {
        Surface.Tile => tileSteps,
        Surface.Water => waterSteps,
        _ => woodSteps,
    };

    void HoldBreath(float dt)
    {
        var headHeight = (head ?? transform).position.Y;
        switch (breath.Hold(headHeight, dt, breathSeconds, 1f))
        {
            case BreathChange.Choke: ApplyDamage(drownDamagePerSecond); break;
            case BreathChange.Gasp: FpsAudio.Play(voice, gaspSound); break;
        }
    }

    /// <summary>Heals towards the maximum, landing on it exactly rather than a rounding off it.</summary>
    void Regenerate(float dt)
    {
        if (!regenerate || isDead || hitPoints >= regenerationLimit || hitPoints >= maxHitPoints) return;
        if (Time.time - lastHitTime < regenerationDelay || dt <= 0f) return;
        var before = hitPoints;
        hitPoints = hitPoints + regenerationRate * dt >= maxHitPoints ? maxHitPoints : hitPoints + regenerationRate * dt;
        Regenerated?.Invoke(hitPoints - before);
    }

    void FlashPain()
    {
        if (!painOverlay.IsAlive()) return;
        painOverlay!.SetActive(true);
        painOffTime = Time.time + painFlashSeconds;
    }

    void EndPain()
    {
        painOffTime = float.PositiveInfinity;
        if (painOverlay.IsAlive()) painOverlay!.SetActive(false);
    }

    /// <summary>Only the weapon in hand is switched on.</summary>
    void Hold(int index)
    {
        for (var i = 0; i < weapons.Length; i++) weapons[i].gameObject.SetActive(i == index);
        currentWeapon = index;
    }
}
