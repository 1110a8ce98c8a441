using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>Reveals a character in a teleport's glow, whose light then fades; until the first reveal the light is the scene's.</summary>
public class CharacterRespawnTeleport : FadingRespawnEffect
{
    const float CharacterAfter = 1.75f;

    public GameObject respawnTeleportFX = null!;
    public Light teleportLight = null!;
    public GameObject characterGeometry = null!;

    protected override Light FadingLight => teleportLight;

    protected override void Start()
    {
        characterGeometry.SetActive(false);
        respawnTeleportFX.SetActive(false);
    }

    IEnumerator SpawnCharacter()
    {
        respawnTeleportFX.SetActive(true);
        yield return new WaitForSeconds(CharacterAfter);
        characterGeometry.SetActive(true);
        StartCoroutine("FadeLight");
    }
}
