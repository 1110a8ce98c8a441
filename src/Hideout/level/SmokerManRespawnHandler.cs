using System.Collections;
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The figure that vanishes in smoke when the player comes close and stands somewhere else a few seconds later.
/// It must not sit on the figure itself: the figure is switched off while the sequences go on.
/// </summary>
public class SmokerManRespawnHandler : Behaviour
{
    const float VanishDistance = 2.5f;
    const float HiddenAfter = 1.5f;
    const float HiddenFor = 3f;
    const float SmokeFollowsAfter = 0.5f;

    public FirstPersonController LunnetPlayer = null!;
    public Transform[] RespawnPoints = [];
    public GameObject Smoker_Man = null!;
    public GameObject SmokeParticles = null!;
    public float Distance;
    public bool Respawn = true;

    protected override void Start()
    {
        LunnetPlayer = MenuHandler.menuHandler!.MyPlayer;
        StartCoroutine(CalCulateDistance());
    }

    IEnumerator CalCulateDistance()
    {
        while (true)
        {
            yield return null;
            Distance = Vector3.Distance(LunnetPlayer.transform.position, Smoker_Man.transform.position);
            if (!Respawn || Distance >= VanishDistance) continue;
            Respawn = false;
            SmokeParticles.SetActive(true);
            StartCoroutine(WaitForRespawn());
        }
    }

    IEnumerator WaitForRespawn()
    {
        yield return new WaitForSeconds(HiddenAfter);
        Smoker_Man.SetActive(false);
        // Without respawn points the figure comes back where it vanished.
        if (RespawnPoints.Length > 0)
        {
            var point = RespawnPoints[Rand.Range(0, RespawnPoints.Length)];
            Smoker_Man.transform.position = point.position;
            Smoker_Man.transform.rotation = point.rotation;
        }
        yield return new WaitForSeconds(HiddenFor);
        SmokeParticles.SetActive(false);
        Smoker_Man.SetActive(true);
        Respawn = true;
        yield return new WaitForSeconds(SmokeFollowsAfter);
        SmokeParticles.transform.position = Smoker_Man.transform.position;
    }
}
