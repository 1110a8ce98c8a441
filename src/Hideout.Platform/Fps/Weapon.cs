using System.Collections;
using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// One weapon of the player's list, on its own child object (switched on while in hand): a melee
/// weapon, or a hitscan firearm with a magazine that reloads from a reserve.
/// </summary>
public sealed class Weapon : Behaviour
{
    /// <summary>Whether the player has this weapon.</summary>
    public bool owned;

    /// <summary>Strikes at arm's length and needs no ammunition.</summary>
    public bool melee;

    public float damage = 25f;

    /// <summary>Metres a shot or a strike reaches.</summary>
    public float range = 60f;

    /// <summary>Seconds between shots while the trigger is held.</summary>
    public float fireInterval = 0.4f;

    /// <summary>Rays per shot (a shotgun fires several).</summary>
    public int pellets = 1;

    /// <summary>Largest angle, in degrees, a ray strays from the aim.</summary>
    public float spread;

    public int magazineSize = 12;
    public int ammo = 12;
    public int reserveAmmo = 36;
    public float reloadTime = 1.5f;

    public int hitMask = Physics.DefaultRaycastLayers;

    public AudioClip? fireSound;

    /// <summary>A melee strike that met something.</summary>
    public AudioClip? hitSound;

    public AudioClip? reloadSound;

    /// <summary>The trigger pulled on an empty magazine.</summary>
    public AudioClip? emptySound;

    AudioSource? source;
    float readyTime;

    public bool isReloading { get; private set; }

    /// <summary>Fires along the aim's forward when ready; an empty firearm clicks and starts reloading.</summary>
    public bool TryFire(Transform aim)
    {
        if (!isActiveAndEnabled || isReloading || Time.time < readyTime) return false;
        readyTime = Time.time + fireInterval;
        if (!melee && ammo <= 0)
        {
            FpsAudio.Play(source, emptySound);
            Reload();
            return false;
        }
        if (!melee) ammo--;
        FpsAudio.Play(source, fireSound);
        for (var i = 0; i < Math.Max(1, pellets); i++) Shoot(aim);
        return true;
    }

    /// <summary>Refills the magazine from the reserve after <see cref="reloadTime"/>.</summary>
    public void Reload()
    {
        if (melee || isReloading || ammo >= magazineSize || reserveAmmo <= 0 || !isActiveAndEnabled) return;
        StartCoroutine(Reloading());
    }

    protected internal override void Awake() => source = GetComponentInParent<AudioSource>();

    // Putting the weapon away ends its sequences, the reload among them.
    protected internal override void OnDisable() => isReloading = false;

    void Shoot(Transform aim)
    {
        var stray = MathX.Euler(Rand.Range(-spread, spread), Rand.Range(-spread, spread), 0f);
        var direction = Vector3.Transform(Vector3.UnitZ, aim.rotation * stray);
        if (!Physics.Raycast(aim.position, direction, out var hit, range, hitMask)) return;
        if (melee) FpsAudio.Play(source, hitSound);
        hit.collider.GetComponentInParent<IDamageable>()?.ApplyDamage(damage);
    }

    IEnumerator Reloading()
    {
        isReloading = true;
        FpsAudio.Play(source, reloadSound);
        yield return new WaitForSeconds(reloadTime);
        var taken = Math.Min(magazineSize - ammo, reserveAmmo);
        ammo += taken;
        reserveAmmo -= taken;
        isReloading = false;
    }
}
