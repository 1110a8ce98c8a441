/*
 * Plays the character screen through its buttons and checks what the player sees against the
 * catalogue, the coin balance and the stored unlock flags. Tests boot to the main menu, call Open
 * to reach a started screen, then click and compare. Catalogue and Store are shared by the screen
 * and the tests, so a change made through them, such as a shorter character list or a new balance,
 * is what the next click works with. Stored flags are set before the boot.
 */
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Menus;

/// <summary>The character screen: stepping through the catalogue, buying, choosing, and the way back.</summary>
public class CharacterSelectionTests
{
    /// <summary>
    /// Must equal the catalogue's price for character 1, since the purchase cases are built around
    /// it.
    /// </summary>
    const int Price1 = 500;

    /// <summary>
    /// Both are read anew at each use, so they give the instance that is current after a boot.
    /// </summary>
    static SelectedCharacterTraits Catalogue => SelectedCharacterTraits.CharacterTraits!;
    static StoreManager Store => StoreManager.storeManager!;

    /// <summary>From the main menu's button to a started character screen.</summary>
    static CharacterSelectionUIHandler Open(TestGame game)
    {
        // The step after the click lets the new screen start before it is looked up and used.
        Click(Live<MainMenuUIHandler>(), "CharacterSelectionBtn");
        game.Step();
        return Live<CharacterSelectionUIHandler>();
    }

    static bool Shows(Component c) => c.gameObject.activeInHierarchy;

    /// <summary>
    /// The price text's parent is the panel that is switched on and off, so that is where the
    /// price's visibility is read.
    /// </summary>
    static GameObject PricePanel(CharacterSelectionUIHandler screen) => screen.CharacterCost.transform.parent!.gameObject;

    /// <summary>
    /// Gives the indexes of the models that are switched on. Comparing with a one-item list proves
    /// both that the right model shows and that no other does.
    /// </summary>
    static int[] ShownModels() =>
        [.. Catalogue._CharacterAttributes.Select((c, i) => (c, i)).Where(e => e.c.CharacterObjectReference!.activeSelf).Select(e => e.i)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_arrows_show_only_where_there_is_a_character_to_step_to_and_the_stage_follows(int characters)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        // The list is cut before the screen opens. With three characters the (left, right) arrows
        // then read (no, yes), (yes, yes) and (yes, no); with one, neither shows.
        Catalogue._CharacterAttributes = Catalogue._CharacterAttributes[..characters];
        var screen = Open(game);

        for (int i = 0; i < characters; i++)
        {
            Assert.Equal(i, screen.GetCurrentSelectedCharacter());
            Assert.Equal((i > 0, i < characters - 1), (Shows(screen.LeftBtn), Shows(screen.RightBtn)));
            Assert.Equal([i], ShownModels());
            Assert.Equal(Catalogue.ReturnCharacterName(i), screen.CharacterName.text);
            Assert.Equal(Catalogue.ReturnCharacterInfo(i), screen.CharacterInfo.text);
            if (i < characters - 1) Click(screen, "RightBtn");
        }
        for (int i = characters - 1; i > 0; i--) Click(screen, "LeftBtn");
        Assert.Equal(0, screen.GetCurrentSelectedCharacter());
        Assert.Equal([0], ShownModels());
        // The main menu's button, then one click for each arrow pressed.
        Assert.Equal(1 + 2 * (characters - 1), Clicks(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Each_character_stands_on_the_stage_in_view_of_its_camera_head_to_foot_and_breathes()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var screen = Open(game);
        var camera = Catalogue.SelectionCamera!.transform;
        // The surface the figures stand on lies 0.2 above the stage's position.
        var stageTop = Content.CharacterStageBuilder.StagePosition.Y + 0.2f;
        for (int i = 0; i < Catalogue._CharacterAttributes.Length; i++)
        {
            var figure = Catalogue._CharacterAttributes[i].CharacterObjectReference!;
            var parts = figure.GetComponentsInChildren<MeshRenderer>();
            var head = figure.GetComponentsInChildren<Transform>().First(t => t.name == "Head");
            var before = head.rotation;
            game.StepSeconds(1);
            // A head that has turned within a second shows the idle movement is running.
            Assert.NotEqual(before, head.rotation);
            // A part's underside is its centre less half its world height. The lowest one must
            // meet the stage top within 0.03, so a figure neither floats nor sinks.
            Assert.InRange(parts.Min(p => p.transform.position.Y - p.transform.lossyScale.Y / 2f), stageTop - 0.03f, stageTop + 0.03f);
            foreach (var end in new[] { head.position, figure.transform.position })
            {
                // In camera space, height over depth is the tangent of the angle from the view's
                // centre line. Half of 45 degrees gives about 0.414, and the limit of 0.38 stays
                // inside it.
                var seen = camera.InverseTransformPoint(end);
                // Inside the 45-degree view, with a margin.
                Assert.InRange(MathF.Abs(seen.Y) / seen.Z, 0f, 0.38f);
            }
            if (i < Catalogue._CharacterAttributes.Length - 1) Click(screen, "RightBtn");
        }
        Assert.DoesNotContain(game.Engine.Log.Warnings, l => l.Text.Contains("joint"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Opening_turns_the_stage_and_its_camera_on_and_the_background_off_and_always_shows_the_first_character()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var stage = Hub.CharacterSelection;
        var screen = Open(game);
        var bg = screen.transform.parent!.Find("Bg")!.gameObject;
        Assert.Equal((true, true, false), (stage.activeSelf, Catalogue.SelectionCamera!.activeSelf, bg.activeSelf));
        Assert.Equal([0], ShownModels());

        // A visit that ends on another character leaves that model on; the next visit still opens on the first.
        Click(screen, "RightBtn");
        Click(screen, "RightBtn");
        Click(screen, "BackBtn");
        game.Step();
        // Going back turns the camera off but leaves the stage itself on.
        Assert.Equal((true, false), (stage.activeSelf, Catalogue.SelectionCamera.activeSelf));
        screen = Open(game);
        Assert.Equal([0], ShownModels());
        Assert.Equal(Catalogue.ReturnCharacterName(0), screen.CharacterName.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void The_free_first_character_offers_Select_and_no_Buy_and_choosing_it_costs_nothing(int balance)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var screen = Open(game);
        // The balance is set with the screen already open; an empty purse and a small one must
        // both leave the free character selectable and the coins untouched.
        Store.SetTotalEarnedCoins(balance);

        Assert.Equal((true, false, false), (Shows(screen.SelectBtn), Shows(screen.UnlockCharacterBtn), PricePanel(screen).activeSelf));
        Click(screen, "SelectBtn");
        game.Step();

        Assert.Equal(0, GameConstants.CurrentSelectedCharacter);
        Assert.Equal(balance, Store.GetTotalEarnedCoins());
    }

    [Fact]
    public void Stored_flags_decide_between_Buy_with_the_price_and_Select_without_it()
    {
        using var game = new TestGame();
        // The flags are stored before the boot. Character 1 holds the value for bought, character
        // 2 a 7 that must not pass as bought, and character 0 has no flag.
        PlayerPrefs.SetInt("UnlockedCharacter1", 1);
        PlayerPrefs.SetInt("UnlockedCharacter2", 7);
        game.BootToMainMenu();
        var screen = Open(game);

        var seen = new List<(bool select, bool buy, bool price, string cost)>();
        for (int i = 0; i < 3; i++)
        {
            seen.Add((Shows(screen.SelectBtn), Shows(screen.UnlockCharacterBtn), PricePanel(screen).activeSelf, screen.CharacterCost.text));
            Click(screen, "RightBtn");
        }

        // Only 1 means bought; the free first character is every player's without a flag.
        Assert.Equal((true, false, false), (seen[0].select, seen[0].buy, seen[0].price));
        Assert.Equal((true, false, false), (seen[1].select, seen[1].buy, seen[1].price));
        Assert.Equal((false, true, true, "1200"), seen[2]);
    }

    /// <summary>
    /// Columns are the character, the balance, whether the purchase succeeds and the coins left. A
    /// balance of 500 is just enough and leaves 0, 501 leaves 1, and 499 is refused and stays 499.
    /// </summary>
    [Theory]
    [InlineData(1, Price1, true, 0)]
    [InlineData(1, Price1 + 1, true, 1)]
    [InlineData(1, Price1 - 1, false, Price1 - 1)]
    public void Buying_charges_the_price_when_the_balance_covers_it_and_otherwise_opens_the_pop_up(int character, int balance, bool bought, int left)
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        var screen = Open(game);
        for (int i = 0; i < character; i++) Click(screen, "RightBtn");
        Store.SetTotalEarnedCoins(balance);

        Click(screen, "UnlockCharacterBtn");
        game.Step();

        Assert.Equal(left, Store.GetTotalEarnedCoins());
        Assert.Equal(bought ? 1 : 0, PlayerPrefs.GetInt($"UnlockedCharacter{character}", 0));
        // A purchase swaps Buy and the price for Select on the open screen; a refusal leaves all
        // three as they were.
        Assert.Equal((bought, !bought, !bought), (Shows(screen.SelectBtn), Shows(screen.UnlockCharacterBtn), PricePanel(screen).activeSelf));
        var popup = EngineObject.FindObjectOfType<DialougPopupHandler>();
        Assert.Equal(!bought, popup is not null);
        if (popup is not null)
            Assert.Equal(("Not Enough Coins", "You do not have enough coins to buy this product."), (popup.HeadingText.text, popup.MessageText.text));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_refused_purchase_can_be_tried_again_once_the_coins_are_there_and_a_purchase_is_not_saved_by_itself()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        // Saving here sets the state a crash falls back to. The purchase comes later and is not
        // saved, so after the relaunch its flag must be gone.
        PlayerPrefs.Save();
        var screen = Open(game);
        Click(screen, "RightBtn");
        Store.SetTotalEarnedCoins(Price1 - 1);
        Click(screen, "UnlockCharacterBtn");
        Assert.Equal(0, PlayerPrefs.GetInt("UnlockedCharacter1", 0));

        var popup = Live<DialougPopupHandler>();
        ShowTime(game);
        Click(popup, "OkBtn");
        // The pop-up is given time to close before Buy is pressed again.
        game.StepSeconds(1.1);
        Store.SetTotalEarnedCoins(Price1);
        Click(screen, "UnlockCharacterBtn");
        Assert.Equal((1, 0), (PlayerPrefs.GetInt("UnlockedCharacter1", 0), Store.GetTotalEarnedCoins()));

        game.Relaunch(crash: true);
        Assert.False(PlayerPrefs.HasKey("UnlockedCharacter1"));
    }

    [Theory]
    [InlineData("SelectBtn", 1)]
    [InlineData("BackBtn", 0)]
    public void Select_records_the_character_and_Back_does_not_and_both_bring_a_new_main_menu_where_the_screen_stood(string button, int recorded)
    {
        using var game = new TestGame();
        PlayerPrefs.SetInt("UnlockedCharacter1", 1);
        game.BootToMainMenu();
        var screen = Open(game);
        // Position and click count are noted before the button is pressed, because the screen is
        // gone by the time they are compared.
        var stoodAt = screen.transform.position;
        var bg = screen.transform.parent!.Find("Bg")!.gameObject;
        Click(screen, "RightBtn");
        int clicks = Clicks(game);

        Click(screen, button);
        // The background is back within the click itself, before any frame has run.
        Assert.True(bg.activeSelf);
        game.Step();

        Assert.Equal(recorded, GameConstants.CurrentSelectedCharacter);
        Assert.Equal(clicks + 1, Clicks(game));
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        Assert.Equal(0, Count<CharacterSelectionUIHandler>());
        // The menu's handler sits one level below the spawned object, so its parent is compared.
        Assert.Same(Hub.SpawnedMainMenu, Live<MainMenuUIHandler>().transform.parent!.gameObject);
        Assert.Equal(stoodAt, Hub.SpawnedMainMenu!.transform.position);
        Assert.False(Catalogue.SelectionCamera!.activeSelf);
        // Leaving does not reset the stage: the model last stepped to stays on whether or not it
        // was chosen.
        Assert.Equal([1], ShownModels());
        Assert.Empty(game.Errors);
    }
}
