using System.Numerics;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// What the shop, settings and character screens share: the click sound, the rewarded coins and the way back to
/// the main menu. Each sits on a child of its screen's root.
/// </summary>
public abstract class MenuScreen : Behaviour
{
    protected static StoreManager Store => StoreManager.storeManager!;

    protected static void PlayButtonSound() => SoundManager.soundManager!.PlayButtonSound();

    /// <summary>One rewarded video's coins, added to the stored balance (no save of its own).</summary>
    protected static void PayVideoReward() => Store.AddCoins(Store.VideoReward);

    /// <summary>Back to the main menu: this screen's root goes.</summary>
    protected void Close()
    {
        GameManager.gameManager!.ChangeGameState(GameManager.GameState.MainMenu);
        Destroy(transform.parent!.gameObject);
    }

    /// <summary>Closes a screen that replaced the main menu and brings a new main menu where it stood.</summary>
    protected void CloseToNewMainMenu()
    {
        Close();
        var hub = MenuHandler.menuHandler!;
        hub.SpawnedMainMenu = Instantiate(hub.MainMenuCanvas, transform.position, Quaternion.Identity);
    }
}
