namespace Hideout.Platform;

/// <summary>What an enemy is doing; each shows through the animator's bool parameters.</summary>
public enum EnemyState
{
    Idle,
    Wander,
    Chase,
    Attack,
    Dead,
}
