using Hideout.Platform;

namespace Hideout;

/// <summary>A character model that stays hidden until "Fire1" goes down, then appears after an effect.</summary>
public abstract class RespawnEffect : Behaviour
{
    protected override void Update()
    {
        if (Input.GetButtonDown("Fire1")) StartCoroutine("SpawnCharacter");
    }
}
