/*
 * Checks what the menu hub offers the rest of the game: level buttons unlocked from the stored
 * count, the on-screen controls, and the references a level reaches through it. It also checks
 * that the scene managers keep their static registration when a copy appears and hand it over when
 * the scene is loaded again. Each test boots to the main menu first, because Hub and the managers
 * exist only from then on.
 */
using Hideout.Platform;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests;

public class HubTests
{
    [Theory]
    // stored count (0: never stored) -> first level buttons made usable, and the cached count
    [InlineData(0, 1, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(12, 10, 12)]
    public void Level_selection_makes_the_unlocked_levels_usable(int stored, int usable, int cached)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        if (stored > 0) PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, stored);
        var buttons = Enumerable.Range(0, 10).Select(i => new GameObject($"Level{i}").AddComponent<Button>()).ToArray();
        // New buttons start usable, so they are switched off first; otherwise the test could not
        // see which ones the hub turns on.
        foreach (var b in buttons) b.interactable = false;
        GameConstants.TotalLevelsUnlocked = 1;

        Hub.SetLevels(buttons);
        Hub.InitLevelSelection();

        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < usable), buttons.Select(b => b.interactable));
        Assert.Equal(cached, GameConstants.TotalLevelsUnlocked);
    }

    /// <summary>
    /// Only one level is unlocked here, yet the other nine buttons stay usable: InitLevelSelection
    /// switches buttons on and leaves the rest as they are.
    /// </summary>
    [Fact]
    public void Level_selection_never_locks_a_button()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var buttons = Enumerable.Range(0, 10).Select(i => new GameObject($"Level{i}").AddComponent<Button>()).ToArray();

        Hub.SetLevels(buttons);
        Hub.InitLevelSelection();

        Assert.All(buttons, b => Assert.True(b.interactable));
    }

    /// <summary>
    /// Functions, not values, because the registered instance must be read again after the copy
    /// appears and after the scene is reloaded.
    /// </summary>
    static readonly Dictionary<string, Func<Behaviour?>> Registered = new()
    {
        [nameof(MenuHandler)] = () => MenuHandler.menuHandler,
        [nameof(SoundManager)] = () => SoundManager.soundManager,
        [nameof(StoreManager)] = () => StoreManager.storeManager,
        [nameof(SelectedCharacterTraits)] = () => SelectedCharacterTraits.CharacterTraits,
    };

    [Theory]
    [InlineData(nameof(MenuHandler))]
    [InlineData(nameof(SoundManager))]
    [InlineData(nameof(StoreManager))]
    [InlineData(nameof(SelectedCharacterTraits))]
    public void A_later_copy_of_a_scene_manager_leaves_the_live_one_registered_until_its_scene_goes(string manager)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var first = Registered[manager]()!;

        // The copy wakes while the first is alive; it must neither take over the registration nor
        // be destroyed for being second.
        var copy = EngineObject.Instantiate(first.gameObject);
        game.Step();
        Assert.Same(first, Registered[manager]());
        Assert.True(copy.IsAlive());

        SceneManager.LoadScene(SceneIndex.Main);
        game.Step(2);
        var next = Registered[manager]();
        Assert.True(next.IsAlive());
        // The new scene brings its own manager, which can register only if the old registration no
        // longer holds the place.
        Assert.NotSame(first, next);
        Assert.NotSame(copy, next!.gameObject);
    }

    [Fact]
    public void Hiding_and_showing_the_controls_leaves_every_one_on()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        // At least one control is on beforehand, so that hiding has something to switch off.
        Hub.gpButtons[0].SetActive(true);

        Hub.hideButtons();
        Assert.All(Hub.gpButtons, b => Assert.False(b.activeSelf));
        Hub.showButtons();
        Assert.All(Hub.gpButtons, b => Assert.True(b.activeSelf));
    }

    [Fact]
    public void The_hud_holds_what_the_level_reaches_through_the_hub()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        Assert.Equal(5, Hub.WavesText.Length);
        Assert.All(Hub.WavesText, b => Assert.NotNull(b.GetComponent<UIView>()));
        Assert.Equal(7, Hub.JoystickSides.Length);
        Assert.False(Hub.HideText.activeSelf);
        Assert.Contains(Hub.gpButtons, b => b.GetComponent<Joystick>() is not null);
        Assert.Equal("Player", Hub.MyPlayer.tag);
        Assert.False(Hub.CharacterSelection.activeSelf);
    }
}
