namespace Hideout.Platform;

/// <summary>Something that weapons, enemies and hazards can hurt.</summary>
public interface IDamageable
{
    /// <summary>Takes a hit of that many hit points.</summary>
    void ApplyDamage(float damage);
}
