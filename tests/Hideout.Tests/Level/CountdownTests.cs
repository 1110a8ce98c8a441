/*
 * Checks the level countdown: the label it writes, the waves it starts and how it ends the level.
 * Tests that need a level make a LevelWorld, get the timer running and step it frame by frame.
 * Most of them write StopWatchTimer directly to jump to a moment instead of playing up to it. The
 * timer's Waves flags record which waves have had their turn, while the level's Waves objects show
 * which are switched on. The two can differ, so several tests check both.
 */
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The countdown: its label, its waves in order one per frame, and the end of the level.</summary>
public class CountdownTests
{
    /// <summary>
    /// The seconds are rounded before they are split into minutes and seconds. So 239.6 becomes 240
    /// and reads 04:00, where splitting first would leave the minutes at 3. Time below zero reads
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData(600f, "Time Left: 10:00")]
    [InlineData(125.3f, "Time Left: 02:05")]
    [InlineData(239.6f, "Time Left: 04:00")]
    [InlineData(119.6f, "Time Left: 02:00")]
    [InlineData(119.4f, "Time Left: 01:59")]
    [InlineData(59.4f, "Time Left: 00:59")]
    [InlineData(59.7f, "Time Left: 01:00")]
    [InlineData(0.4f, "Time Left: 00:00")]
    [InlineData(-4.6f, "Time Left: 00:00")]
    public void The_label_shows_the_rounded_whole_seconds_as_minutes_and_seconds(float secondsLeft, string label) =>
        Assert.Equal(label, TimerScript.Label(secondsLeft));

    /// <summary>
    /// 120 frames take two seconds off the timer. The label is written before the frame's time is
    /// subtracted, so it lags by one frame, and the expected text adds that frame back.
    /// </summary>
    [Fact]
    public void The_running_countdown_follows_game_time_and_writes_the_label()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var left = world.Timer.StopWatchTimer;

        world.Step(120);

        Assert.Equal(left - 2f, world.Timer.StopWatchTimer, 0.02f);
        Assert.Equal(TimerScript.Label(world.Timer.StopWatchTimer + (float)LevelWorld.Frame), world.Screen.TimerText.text);
    }

    [Fact]
    public void A_time_cut_past_several_thresholds_starts_their_waves_one_per_frame_in_order()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var level = world.Level;

        // 99 s lies below the first three thresholds and above the last two. The flags therefore
        // gain one wave a frame for three frames, then stay at 11100 however many frames follow.
        world.Timer.StopWatchTimer = 99f;
        var started = new List<string>();
        for (var frame = 0; frame < 5; frame++)
        {
            world.Step();
            started.Add(Flags(world.Timer.Waves));
        }

        Assert.Equal(["10000", "11000", "11100", "11100", "11100"], started);
        Assert.Equal([true, true, true, false, false], level.Waves.Select(w => w.activeSelf));
        // Each wave breaks its own glass: the pane gives way to shards, with the sound of it.
        Assert.Equal([true, true, true, false, false], level.WavesBreakableGlass.Select(g => g.activeSelf));
        Assert.Equal(3, world.Engine.GetSystem<AudioSystem>().Recorder!.Played.Count(c => c == "glass_break"));
        // A wave's text replaces that of the wave before it, so after the third start the text of
        // wave 3 is on and that of wave 2 is off.
        Assert.True(world.Hub.WavesText[2].activeSelf);
        Assert.False(world.Hub.WavesText[1].activeSelf);
        // Wave 2 lets its enemy in.
        Assert.Equal(level.Enemies.Length, level.Enemies.Count(e => e.activeSelf));
    }

    /// <summary>
    /// Both levels begin below the first threshold, so wave 1 starts on the first check. 190 s is
    /// still above the second threshold and 120 s is below it, which is why just the shorter level
    /// starts wave 2 a frame later.
    /// </summary>
    [Theory]
    [InlineData(190f, new[] { "00000", "10000", "10000" })]
    [InlineData(120f, new[] { "00000", "10000", "11000" })]
    public void A_level_shorter_than_its_first_threshold_starts_wave_one_on_the_first_check(float timeAloted, string[] expected)
    {
        using var world = new LevelWorld(setUp: level => level.timeAloted = timeAloted);
        world.Step();
        GameConstants.isInGameplay = true;
        Hideout.GameManager.gameManager!.isLoading = false;
        // Recording begins once the timer object is active. The first recorded frame still shows
        // no wave, and the check that starts wave 1 falls in the second.
        world.StepUntil(() => world.Timer.gameObject.activeSelf);

        var started = new List<string>();
        for (var frame = 0; frame < expected.Length; frame++)
        {
            world.Step();
            started.Add(Flags(world.Timer.Waves));
        }

        Assert.Equal(expected, started);
    }

    [Fact]
    public void A_wave_already_marked_started_blocks_itself_and_every_later_wave()
    {
        using var world = new LevelWorld(setUp: level => level.timerScript.Waves[1] = true);
        world.StartCountdown();

        // 10 s is below all five thresholds, so time holds nothing back here. Wave 1 starts, wave
        // 2 is skipped because its flag is already set, and wave 3 never gets its turn. The second
        // flag is the one set up beforehand, so its objects stay off.
        world.Timer.StopWatchTimer = 10f;
        world.Step(10);

        Assert.Equal("11000", Flags(world.Timer.Waves));
        Assert.Equal([true, false, false, false, false], world.Level.Waves.Select(w => w.activeSelf));
    }

    [Fact]
    public void A_cut_to_the_end_starts_only_the_wave_whose_turn_it_is_and_ends_in_the_same_frame()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var level = world.Level;

        // 0.3 s is below both the wave thresholds and the half second at which the level ends. The
        // single frame gives wave 1 its turn and then ends the level, and the 120 frames further
        // down show that no other wave follows.
        world.Timer.StopWatchTimer = 0.3f;
        world.Step();

        Assert.Equal([true, false, false, false, false], world.Timer.Waves);
        Assert.True(world.Timer.stopTimer);
        Assert.False(level.EnemiesAI.activeSelf);
        Assert.True(level.EndCutScene.activeSelf);
        Assert.False(level.Waves[4].activeSelf);

        world.Step(120);
        Assert.Equal([true, false, false, false, false], world.Timer.Waves);
        Assert.True(level.Waves[0].activeSelf);
    }

    [Fact]
    public void The_last_wave_started_on_the_frame_of_the_end_comes_back_on_a_frame_later()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var level = world.Level;
        // 21 s lies between the fourth and fifth thresholds. The first four waves start on
        // successive frames and the fifth is left waiting for the jump to 0.3 s.
        world.Timer.StopWatchTimer = 21f;
        world.StepUntil(() => world.Timer.Waves[3]);

        world.Timer.StopWatchTimer = 0.3f;
        world.Step();
        Assert.Equal("11111", Flags(world.Timer.Waves));
        Assert.True(world.Timer.stopTimer);
        Assert.False(level.Waves[4].activeSelf);

        // The fifth flag was set on the frame of the end while the wave's objects were off. One
        // more frame switches them on, even though the timer has already stopped.
        world.Step();
        Assert.True(level.Waves[4].activeSelf);
        Assert.True(level.WavesBreakableGlass[4].activeSelf);
        Assert.True(world.Hub.WavesText[4].activeSelf);
    }

    [Fact]
    public void A_threshold_below_the_end_never_starts_its_wave_not_even_after_a_later_time_cut()
    {
        // A threshold of 0 lies under the half second at which the countdown stops, so the timer
        // never runs down to it.
        using var world = new LevelWorld(setUp: level => level.timerScript.WaveTimes[4] = 0);
        world.StartCountdown();
        world.Timer.StopWatchTimer = 21f;
        world.StepUntil(() => world.Timer.Waves[3]);
        world.Timer.StopWatchTimer = 1f;
        world.StepUntil(() => world.Timer.stopTimer);

        // -15 s is below the threshold of 0, but a stopped timer checks no more waves, so the
        // fifth flag stays clear.
        world.Timer.StopWatchTimer = -15f;
        world.Step(10);

        Assert.Equal("11110", Flags(world.Timer.Waves));
        Assert.False(world.Level.Waves[4].activeSelf);
        Assert.False(world.Level.WavesBreakableGlass[4].activeSelf);
    }

    [Fact]
    public void The_last_wave_leaves_only_its_objects_on_and_sets_every_enemy_hunting()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var level = world.Level;

        // 19 s is below all five thresholds. Five frames start the waves one by one, and the sixth
        // is to spare.
        world.Timer.StopWatchTimer = 19f;
        world.Step(6);

        Assert.All(world.Timer.Waves, Assert.True);
        Assert.Equal([false, false, false, false, true], level.Waves.Select(w => w.activeSelf));
        Assert.All(level.Enemies, e => Assert.True(e.GetComponent<EnemyCharacter>()!.huntPlayer));
    }

    [Fact]
    public void The_level_ends_at_half_a_second_left_and_is_complete_twenty_seconds_later()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        // With every wave marked as started, the end is the one event left, and it is due a second
        // after 1.5 s.
        world.Timer.Waves = [true, true, true, true, true];
        world.Timer.StopWatchTimer = 1.5f;

        var ended = world.StepUntil(() => world.Timer.stopTimer);
        Assert.InRange(world.Timer.StopWatchTimer, 0.5f - 2f * (float)LevelWorld.Frame, 0.5f);
        // A run that was waiting writes the label once more, and that is the last.
        world.Step();
        var label = world.Screen.TimerText.text;

        var complete = world.StepUntil(() => world.Screen.isLevelComplete);

        // The twenty seconds run from the frame on which the timer stopped. Two frames of slack
        // allow for the step on which each change is seen.
        Assert.InRange(complete - ended, 20.0, 20.0 + 2 * LevelWorld.Frame);
        Assert.Equal(label, world.Screen.TimerText.text);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Turns the flags into text in wave order, so [true, true, false, false, false] becomes 11000.
    /// </summary>
    static string Flags(bool[] started) => string.Concat(started.Select(w => w ? '1' : '0'));
}
