/*
 * Times a lightning reveal: Start hides everything, then the SpawnCharacter coroutine shows the
 * bolt, the flash and the character in turn and hands the light to the base class to fade.
 */
using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>Reveals a character in a strike of lightning with a flash of light.</summary>
public class CharacterRespawnLightning : FadingRespawnEffect
{
    const float FlashAfter = 0.25f;
    const float FlashIntensity = 2f;
    /// <summary>
    /// Counted from the flash, so the character appears 0.25 + 1.1 = 1.35 seconds after the bolt.
    /// </summary>
    const float CharacterAfter = 1.1f;

    public GameObject respawnLightningFX = null!;
    public Light lightningLight = null!;
    public GameObject characterGeometry = null!;

    protected override Light FadingLight => lightningLight;

    protected override void Start()
    {
        lightningLight.intensity = 0f;
        respawnLightningFX.SetActive(false);
        characterGeometry.SetActive(false);
    }

    IEnumerator SpawnCharacter()
    {
        respawnLightningFX.SetActive(true);
        yield return new WaitForSeconds(FlashAfter);
        // Equals the base class's fadeStart of 2, so the fade begins without a jump in brightness.
        lightningLight.intensity = FlashIntensity;
        yield return new WaitForSeconds(CharacterAfter);
        characterGeometry.SetActive(true);
        // Started by name, so the compiler will not catch a rename of FadeLight.
        StartCoroutine("FadeLight");
    }
}
