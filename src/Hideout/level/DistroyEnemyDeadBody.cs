using Hideout.Platform;

namespace Hideout;

/// <summary>Clears an enemy's dead body away a few seconds after it fell.</summary>
public class DistroyEnemyDeadBody : Behaviour
{
    const float Seconds = 3f;

    protected override void Start() => Destroy(gameObject, Seconds);
}
