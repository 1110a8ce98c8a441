using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// Stands in for the shop, settings and character screens until they are built: Back returns to the main menu.
/// The shop opens over the live main menu; the other two replaced it, so they bring a new one where they stood.
/// </summary>
public class StandInScreen : Behaviour
{
    public Button BackBtn = null!;
    public bool SpawnsMainMenu;

    protected override void Start() => BackBtn.onClick.AddListener(Back);

    void Back()
    {
        SoundManager.soundManager!.PlayButtonSound();
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.MainMenu);
        Destroy(transform.parent!.gameObject);
        if (!SpawnsMainMenu) return;
        var hub = MenuHandler.menuHandler!;
        hub.SpawnedMainMenu = Instantiate(hub.MainMenuCanvas, transform.position, Quaternion.Identity);
    }
}
