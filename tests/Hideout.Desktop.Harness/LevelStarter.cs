using Hideout;
using Hideout.Platform;

namespace Hideout.Desktop.Tests.Harness;

/// <summary>Starts the chosen level as soon as the main menu is up, as a click on Play would.</summary>
public sealed class LevelStarter : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (MenuHandler.menuHandler.IsAlive() && GameManager.gameManager is { isLoading: false, CurrentState: GameManager.GameState.MainMenu })
        {
            GameConstants.CurrentLevel = LevelChoice.Index;
            MenuHandler.menuHandler!.StartGameplay();
            Destroy(gameObject);
        }
    }
}
