/*
 * Checks each shipped level in two ways: built alone in a LevelWorld, where its layout is compared
 * with its file and the Curve table, and played in a TestGame from countdown to closing dialog.
 * Further tests cover levels that fail to build and the water of one level. Level indices start at
 * 0, while names and messages count from 1. The play tests wait for the countdown to become active
 * before they touch the level, and they move the player only through Put.
 */
using System.Numerics;
using Hideout.Content;
using Hideout.Platform;
using static Hideout.Tests.Menus.MenuTestKit;
using static Hideout.Tests.TestGame;

namespace Hideout.Tests.Level;

/// <summary>Every level the game ships, from its file to its dialogs: one table, one row a level.</summary>
public class AllLevelsTests
{
    /// <summary>The difficulty curve: countdown, enemies in all, hiding budget.</summary>
    public static TheoryData<int, float, int, double> Curve => new()
    {
        { 0, 240, 5, 10 }, { 1, 300, 5, 10 }, { 2, 300, 5, 9 }, { 3, 300, 6, 9 }, { 4, 320, 6, 8 },
        { 5, 320, 7, 8 }, { 6, 330, 7, 7 }, { 7, 340, 8, 7 }, { 8, 350, 8, 6 }, { 9, 360, 10, 5 },
    };

    /// <summary>
    /// Ties the table to the game: a level added without its row, or a row without its level, fails
    /// here.
    /// </summary>
    [Fact]
    public void The_table_holds_every_level_of_the_game() => Assert.Equal(GameConstants.TotalLevelsInGame, Curve.Count());

    /// <summary>
    /// Taken from the first column of the table, so a new row also enters the level in the
    /// play-through tests.
    /// </summary>
    public static TheoryData<int> Levels => [.. Curve.Select(row => (int)row[0])];

    /// <summary>
    /// The longest time in seconds that the patroller may need between its two points, as path
    /// length divided by speed.
    /// </summary>
    const float PatrolLeg = 21f;

    [Theory]
    [MemberData(nameof(Curve))]
    public void Every_level_builds_on_its_curve_with_every_place_reachable_and_every_wave_felt(int index, float countdown, int enemies, double budget)
    {
        // Parsed separately from the build below, so the built level can be compared with what its
        // file asks for.
        var file = LevelFileParser.Load(Path.Combine(LevelContent.Folder, LevelContent.FileName(index)));
        using var world = new LevelWorld(LevelContent.Build(index));
        var level = world.Level;
        Assert.Empty(world.Errors);

        Assert.Equal((countdown, enemies), (level.timeAloted, level.Enemies.Length));
        Assert.All(level.HiddenPlacesTriggers, h => Assert.Equal(budget, h.GetComponent<HidePlaceTriggersHandler>()!.isStayTime));
        Assert.True(level.HiddenPlacesTriggers.Length >= 3);
        Assert.InRange(level.DeathScenes.Length, 2, 4);
        Assert.Equal(file.WaveTimes, level.timerScript.WaveTimes);

        // With the doors that the waves open standing open, the spawn point reaches every hiding place, the
        // piano's room, every enemy and both patrol points.
        foreach (var door in level.GetComponentsInChildren<NavBlocker>()) door.enabled = false;
        // The doors are disabled before the first search, since a closed one could cut off places
        // that are meant to be reached only after a wave.
        var paths = new PathFinder(level.GetComponent<LevelEnvironment>()!.grid);
        var spawn = level.PlayerSpawnPoint.position;
        // The search includes inactive objects, so the patroller is found even if it is not yet
        // switched on when the level starts.
        var patrol = level.GetComponentInChildren<MauldraAI_Agent>(true)!;
        var places = level.HiddenPlacesTriggers.Concat(level.Enemies).Select(o => o.transform.position)
            .Append(level.GetComponentInChildren<MusicArtistHandler>(true)!.transform.position)
            .Append(patrol.DestinationPoint1.transform.position).Append(patrol.DestinationPoint2.transform.position);
        // One list serves all the searches. After the loop it is filled again with the patrol
        // path, which is the one measured below.
        var way = new List<Vector3>();
        foreach (var place in places)
            Assert.True(paths.TryFindPath(spawn, place, way), $"no way from the spawn point to {place}");

        // The patroller walks from one point to the other within its leg.
        Assert.True(paths.TryFindPath(patrol.DestinationPoint1.transform.position, patrol.DestinationPoint2.transform.position, way));
        // Adds up the distances between neighbouring points: (0,0,0), (3,0,0), (3,0,4) gives 3 + 4
        // = 7, which at speed 2 takes 3.5 seconds. A path of fewer than two points sums to 0 and
        // fails the lower bound of 1.
        var walked = way.Zip(way.Skip(1), Vector3.Distance).Sum();
        Assert.InRange(walked / patrol.GetComponent<NavMeshAgent>()!.speed, 1f, PatrolLeg);

        // Each wave opens, darkens or brings in something; each breaks glass.
        Assert.All(level.Waves, w => Assert.NotEmpty(w.GetComponent<SwitchOnEnable>()!.switchOff.Concat(w.GetComponent<SwitchOnEnable>()!.switchOn)));
        Assert.All(level.WavesBreakableGlass, g => Assert.NotEmpty(g.GetComponent<SwitchOnEnable>()!.switchOff));
        // Every killable enemy leaves a body that is cleared away.
        Assert.All(level.Enemies, e => Assert.NotNull(e.GetComponent<EnemyCharacter>()!.deadBody!.GetComponent<DistroyEnemyDeadBody>()));
        // Each secondary text has one notice where it belongs.
        var notices = file.Of(CellKind.Notice).Select(c => c.Options.Text!.Value).Order();
        // The sorted numbers must be exactly 1 to n. With three objectives, 1, 2, 2 fails for both
        // the repeated and the missing notice.
        Assert.Equal(Enumerable.Range(1, level.SecondaryObjectives.Length), notices);
        // A software renderer stays quick with a few hundred meshes (the jointed figures take about 35 each).
        Assert.InRange(level.GetComponentsInChildren<MeshRenderer>(true).Length, 100, 900);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_plays_from_its_start_through_its_five_waves_to_the_level_complete_dialog_and_pays_its_coins(int index)
    {
        using var game = new TestGame();
        game.BootToLevel(index);
        var store = StoreManager.storeManager!;
        var coins = store.GetTotalEarnedCoins();
        var level = InLevel.CurrentSpawnedLevel()!;
        var timer = level.timerScript;
        game.StepUntil(() => timer.isActiveAndEnabled, "the countdown");
        // Enemies keep acting during the run, so the player is protected from a death that would
        // end the level early.
        Hub.MyPlayer.invulnerable = true;

        for (var wave = 0; wave < 5; wave++)
        {
            var threshold = timer.WaveTimes[wave];
            // The countdown runs downwards, so it is put half a second above the wave's time
            // instead of being waited for. With a threshold of 200 it starts at 200.5, and the
            // wave must fire between 200 and 199.9.
            timer.StopWatchTimer = threshold + 0.5f;
            game.StepUntil(() => timer.Waves[wave], $"wave {wave + 1}");
            Assert.InRange(timer.StopWatchTimer, threshold - 0.1f, threshold);
            game.Step(2);
            Assert.True(level.Waves[wave].activeSelf);
            Assert.True(level.WavesBreakableGlass[wave].activeSelf);
        }
        // Leaves three seconds on the clock, then gives the ending time to play before waiting for
        // the dialog.
        timer.StopWatchTimer = 3f;
        game.StepSeconds(25);
        game.StepUntil(() => EngineObject.FindObjectOfType<LevelCompleteMenuUIHandler>() is not null, "the level-complete dialog");

        // The balance was read before the level was played, so this checks that the reward is paid
        // in full and only once.
        Assert.Equal(coins + store.RewardPerLevel[index], store.GetTotalEarnedCoins());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_worn_down_by_the_levels_enemies_is_offered_the_revive_alive_and_declining_it_fails_the_level(int index)
    {
        using var game = new TestGame();
        game.BootToLevel(index);
        var level = InLevel.CurrentSpawnedLevel()!;
        game.StepUntil(() => level.timerScript.isActiveAndEnabled, "the countdown");
        // The player walks up to a starting enemy, which goes for it.
        var player = Hub.MyPlayer;
        // Enemies that arrive with later waves are still inactive, so the first active one is
        // taken.
        var hunter = level.Enemies.First(e => e.activeInHierarchy).GetComponent<EnemyCharacter>()!;
        var grid = level.GetComponent<LevelEnvironment>()!.grid;
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        // Tries four spots 1.2 units from the enemy and takes the first on a walkable cell; for an
        // enemy at (4, 0, 7) the first try is (5.2, 0, 7). With no walkable side, First throws and
        // the test fails.
        Put(player, sides.Select(side => hunter.transform.position + side * 1.2f).First(at => grid.IsWalkable(grid.WorldToCell(at))));
        hunter.huntPlayer = true;

        var offer = InLevel.ReviveRewardedPanel;
        // Runs at most 3600 frames and also stops on death, so a missing offer ends in a failed
        // check and not an endless loop.
        for (var k = 0; k < 60 * 60 && !offer.activeSelf && !player.isDead; k++) game.Step();

        Assert.True(offer.activeSelf, "the revive was never offered");
        Assert.False(player.isDead);
        // The offer has to come while the player is still alive, with between 1 and 15 hit points
        // left.
        Assert.InRange(player.hitPoints, 1f, 15f);
        ShowTime(game);
        Assert.True(UiTest.Click(InLevel.Revive_NoBtn));
        game.StepUntil(() => EngineObject.FindObjectOfType<LevelFailMenuUIHandler>() is not null, "the level-fail dialog");
        Assert.True(player.isDead);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_level_whose_file_cannot_be_built_is_reported_and_its_slot_stays_empty()
    {
        using var game = new TestGame();
        game.BootToMainMenu();

        // Indices start at 0, so the number of levels is itself the first index without a file.
        // With ten levels that is index 10, reported as "Level 11".
        Assert.Null(LevelContent.Build(GameConstants.TotalLevelsInGame));
        Assert.Contains(game.Errors, e => e.StartsWith($"Level {GameConstants.TotalLevelsInGame + 1} was not built: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_whose_file_cannot_be_read_is_reported_and_its_slot_stays_empty()
    {
        using var game = new TestGame();
        game.BootToMainMenu();
        // A folder where the file should be cannot be read, whoever runs the game.
        var path = Path.Combine(LevelContent.Folder, LevelContent.FileName(GameConstants.TotalLevelsInGame));
        Directory.CreateDirectory(path);
        try
        {
            Assert.Null(LevelContent.Build(GameConstants.TotalLevelsInGame));
        }
        finally
        {
            // Removed even when the check fails, because a folder left here would change what
            // other tests find at this path.
            Directory.Delete(path);
        }
        Assert.Contains(game.Errors, e => e.StartsWith($"Level {GameConstants.TotalLevelsInGame + 1} was not built: ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_slot_keeps_its_level_button_shut_and_Next_before_it_returns_to_the_main_menu()
    {
        using var game = new TestGame();
        // Set before the boot so that the game starts with four levels unlocked; level 3 can then
        // be shut only because its slot is empty.
        PlayerPrefs.SetInt(GameConstants.LevelsUnlockedPrefs, 4);
        game.BootToMainMenu();
        // What the slots hold when level 3's file could not be built.
        Hub.GameplayCanvas.GetComponent<GameplayHandler>()!.Levels[2] = null;
        // The buttons have to be set up again after the slot is emptied. Level 4 stays open: a gap
        // does not shut the levels behind it.
        Hub.InitLevelSelection();
        var levels = Live<LevelSelectionUIHandler>();
        Assert.Equal([true, true, false, true], levels.Levels.Take(4).Select(b => b.interactable));

        // Index 1 is level 2, whose successor is the emptied slot, so Next has no level to go to.
        levels.PlayLevel(1);
        game.StepUntil(() => InLevel.IsAlive() && InLevel.CurrentSpawnedLevel() is { timerScript.isActiveAndEnabled: true }, "level 2's countdown");
        Hub.MyPlayer.invulnerable = true;
        InLevel.CurrentSpawnedLevel()!.timerScript.StopWatchTimer = 1f;
        game.StepSeconds(22);
        game.StepUntil(() => EngineObject.FindObjectOfType<LevelCompleteMenuUIHandler>() is not null, "the level-complete dialog");
        ShowTime(game);
        Click(Live<LevelCompleteMenuUIHandler>(), "NextBtn");
        game.StepUntil(() => Hub.SpawnedMainMenu.IsAlive() && !Game.isLoading, "the main menu");

        // The finished level must be gone as well, not just hidden behind the menu.
        Assert.Equal(0, Count<LevelManager>());
        Assert.Equal(GameManager.GameState.MainMenu, Game.CurrentState);
        Assert.Empty(game.Errors);
    }

    const int Cellar = 2;

    [Theory]
    [InlineData("deep", true)]
    [InlineData(null, false)]
    public void In_the_flooded_cellar_a_player_who_stays_in_deep_water_drowns_and_one_in_a_puddle_is_safe(string? depth, bool drowns)
    {
        using var game = new TestGame();
        game.BootToLevel(Cellar);
        var level = InLevel.CurrentSpawnedLevel()!;
        game.StepUntil(() => level.timerScript.isActiveAndEnabled, "the countdown");
        var player = Hub.MyPlayer;
        // The file's depth option picks the cell: "deep" for the drowning case, and water with no
        // depth given for the puddle.
        var water = CellarPlan().Of(CellKind.Water).First(c => c.Options.Depth == depth);
        Put(player, CellarPlan().CellCentre(water.Column, water.Row));

        var drowned = false;
        // Ends at the player's death or after 1500 frames. The puddle case runs through all of
        // them, so it shows lasting safety.
        for (var k = 0; k < 60 * 25 && !player.isDead; k++)
        {
            game.Step();
            // Remembers that drowning was seen in any frame, since the flag may no longer be set
            // when the loop ends.
            drowned |= player.drowning;
        }

        Assert.Equal(drowns, player.isDead);
        Assert.Equal(drowns, drowned);
        if (!drowns) Assert.Equal(100f, player.hitPoints);
        if (drowns) game.StepUntil(() => EngineObject.FindObjectOfType<LevelFailMenuUIHandler>() is not null, "the level-fail dialog");
    }

    [Fact]
    public void A_player_in_the_cisterns_deep_water_climbs_out_by_its_stairs()
    {
        using var game = new TestGame();
        game.BootToLevel(Cellar);
        var level = InLevel.CurrentSpawnedLevel()!;
        game.StepUntil(() => level.timerScript.isActiveAndEnabled, "the countdown");
        var player = Hub.MyPlayer;
        var plan = CellarPlan();
        var stairs = plan.Of(CellKind.Water).Single(c => c.Options.Depth == "stairs");
        // Confirms the layout that the rest relies on: the cell one row before the stairs is deep
        // water, so walking towards higher rows leads out.
        Assert.Equal("deep", plan.Cells[stairs.Column, stairs.Row - 1].Options.Depth);
        Put(player, plan.CellCentre(stairs.Column, stairs.Row - 1));
        // Turns the player to face the stairs, so holding W walks up them.
        player.transform.rotation = MathX.Euler(0f, 180f, 0f);
        game.StepSeconds(1);
        // The player must first have sunk to the deep floor, otherwise ending at height 0 would
        // not prove a climb.
        Assert.True(player.transform.position.Y < LevelGeometry.DeepFloor + 0.1f);

        var device = game.Engine.GetSystem<InputSystem>().Device;
        device.SetKey(KeyCode.W, true);
        game.StepSeconds(3);
        device.SetKey(KeyCode.W, false);
        // Waits on after the climb, so that drowning which carried on out of the water would show
        // in the checks below.
        game.StepSeconds(8);

        Assert.InRange(player.transform.position.Y, -0.05f, 0.05f);
        Assert.False(player.isDead);
        Assert.False(player.drowning);
    }

    static LevelDescription CellarPlan() => LevelFileParser.Load(Path.Combine(LevelContent.Folder, LevelContent.FileName(Cellar)));

    static void Put(FirstPersonController player, Vector3 at)
    {
        player.transform.position = at;
        // Passes the new position to physics at once, so the next step does not work from the old
        // place.
        Physics.SyncTransforms();
    }
}
