using System.Collections;
using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The piano trap: the figure plays until the player steps into the trap's volume, then stands, turns and kills.
/// It fires once per copy of the level, hiding or not.
/// </summary>
public class MusicArtistHandler : Behaviour
{
    const string PlayerTag = "Player";
    const float StandSeconds = 0.5f;
    const float StrikeSeconds = 0.5f;
    // Below 1 hit point the controller counts as dying.
    const float KilledHitPoints = 0.5f;

    Animator m_Animator = null!;
    public FirstPersonController LunnetPlayer = null!;
    public bool Attack = true;
    public GameObject MusicArtist = null!;

    protected override void Start()
    {
        m_Animator = MusicArtist.GetComponent<Animator>()!;
        m_Animator.SetBool("PianoPlay", true);
        LunnetPlayer = MenuHandler.menuHandler!.MyPlayer;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != PlayerTag || !Attack) return;
        MenuHandler.menuHandler!.hideButtons();
        Attack = false;
        m_Animator.SetBool("StandUp", true);
        StartCoroutine(wait());
    }

    IEnumerator wait()
    {
        yield return new WaitForSeconds(StandSeconds);
        var figure = MusicArtist.transform;
        var player = LunnetPlayer.transform.position;
        figure.LookAt(new Vector3(player.X, figure.position.Y, player.Z), Vector3.UnitY);
        m_Animator.SetBool("Attack", true);
        yield return new WaitForSeconds(StrikeSeconds);
        if (MenuHandler.menuHandler!.gameplayHandler.LevelWon) yield break;
        LunnetPlayer.hitPoints = KilledHitPoints;
        LunnetPlayer.painOverlay?.SetActive(true);
        LunnetPlayer.SendMessage("Die");
    }
}
