/*
 * Times a smoke reveal: Start hides smoke and character, and the SpawnCharacter coroutine shows
 * first one, then the other. It has no light to fade, hence the plain RespawnEffect base.
 */
using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>Reveals a character out of a puff of smoke.</summary>
public class CharacterRespawnSmoke : RespawnEffect
{
    /// <summary>
    /// Gives the smoke time to show before the character appears in it.
    /// </summary>
    const float CharacterAfter = 0.4f;

    public GameObject respawnSmokeFX = null!;
    public GameObject characterGeometry = null!;

    protected override void Start()
    {
        respawnSmokeFX.SetActive(false);
        characterGeometry.SetActive(false);
    }

    IEnumerator SpawnCharacter()
    {
        respawnSmokeFX.SetActive(true);
        yield return new WaitForSeconds(CharacterAfter);
        characterGeometry.SetActive(true);
    }
}
