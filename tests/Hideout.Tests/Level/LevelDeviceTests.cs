/*
 * Builds one small room from level text and works its devices the way a player would: by standing
 * in cells, waiting and firing. Devices builds the room and starts the countdown, Cell turns a
 * plan position into a world point, and Find fetches built parts by name. The plan and the cell
 * numbers in the tests belong together, so moving a letter in the plan means changing the matching
 * Cell call.
 */
using System.Numerics;
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The level format's machinery in a small room: a notice, the fuse-box meter with a powered lamp, an apparition and a fan.</summary>
public class LevelDeviceTests
{
    // The small level's header, with a secondary objective the notice shows.
    static readonly string Fixture = LevelWorld.Fixture[..LevelWorld.Fixture.IndexOf("legend:")]
        .Replace("objective: Survive.", "objective: Survive.\nsecondary: First. | Keep away from the piano.") + """
        legend:
        } = camera end look=north
        n = notice text=2
        m = meter
        p = lamp powered=yes
        l = apparition lightning
        f = fan

        plan:
        ##1#2#3####
        #S.A.B.C.l#
        4n..E..}.m5
        #p.f......#
        ###########
        """;

    static LevelWorld Devices()
    {
        var world = new LevelWorld(LevelWorld.Build(Fixture));
        world.StartCountdown();
        return world;
    }

    /// <summary>
    /// Columns and rows count from zero, walls included: in the plan (1, 2) is the notice n, (9, 2)
    /// the meter m, and (7, 3) plain floor.
    /// </summary>
    static Vector3 Cell(int column, int row) => LevelFileParser.Parse("devices.txt", Fixture).CellCentre(column, row);

    /// <summary>
    /// Inactive objects are searched too, since several parts start switched off. The first match
    /// wins, and a missing name throws.
    /// </summary>
    static GameObject Find(LevelWorld world, string name) =>
        world.Level.GetComponentsInChildren<Transform>(true).First(t => t.name == name).gameObject;

    [Fact]
    public void A_notice_shows_its_secondary_objective_the_first_time_the_player_steps_in_and_never_again()
    {
        using var world = Devices();
        world.Step(10);
        Assert.Equal(0, TestGame.Count<DialougPopupHandler>());

        // The second round enters the same cell again, yet a single popup may exist afterwards.
        // Its text is the second entry of the header's secondary line, as text=2 asks.
        for (var visit = 0; visit < 2; visit++)
        {
            world.MovePlayer(Cell(1, 2));
            world.Step(5);
            world.MovePlayer(Cell(1, 1));
            world.Step(5);
        }

        var popup = Assert.Single(EngineObjects<DialougPopupHandler>());
        Assert.Equal(("Level Objective", "Keep away from the piano."), (popup.HeadingText.text, popup.MessageText.text));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Holding_the_fuse_box_fills_its_bar_stepping_away_stops_it_and_once_full_the_powered_lamps_come_on()
    {
        using var world = Devices();
        var bar = Find(world, "MeterBar").GetComponent<Image>()!;
        var powered = world.Level.GetComponentsInChildren<FlickeringLight>(true).Single().gameObject;
        Assert.False(powered.activeSelf);

        world.MovePlayer(Cell(9, 2));
        world.StepSeconds(1);
        Assert.True(bar.gameObject.activeSelf);
        var halfway = bar.fillAmount;
        // One second fills about half the bar, so a full one takes around two.
        Assert.InRange(halfway, 0.4f, 0.6f);
        world.MovePlayer(Cell(7, 3));
        world.StepSeconds(1);
        Assert.False(bar.gameObject.activeSelf);
        // Stepping away hides the bar but keeps its fill, so the next visit goes on from there.
        Assert.Equal(halfway, bar.fillAmount);
        Assert.False(powered.activeSelf);

        world.MovePlayer(Cell(9, 2));
        // About a quarter more than needed: half is already filled and 1.5 seconds add some three
        // quarters.
        world.StepSeconds(1.5);
        Assert.True(powered.activeSelf);
        Assert.True(Find(world, "Done").activeSelf);
        Assert.False(Find(world, "Dead").activeSelf);
        Assert.False(bar.gameObject.activeSelf);
        // Filled once: coming back does nothing more.
        world.MovePlayer(Cell(7, 3));
        world.Step(5);
        world.MovePlayer(Cell(9, 2));
        world.StepSeconds(1);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_apparition_is_hidden_until_the_player_fires_and_the_fan_keeps_turning()
    {
        using var world = Devices();
        var figure = Find(world, "Figure");
        var blades = Find(world, "Blades").transform;
        var before = blades.localRotation;
        world.StepSeconds(1);
        // A second without a shot shows that time alone does not bring the figure out.
        Assert.False(figure.activeSelf);
        Assert.NotEqual(before, blades.localRotation);

        var device = world.Engine.GetSystem<InputSystem>().Device;
        device.SetKey(KeyCode.LeftControl, true);
        world.Step();
        // The key is held for one step and then let go, which makes a single press.
        device.SetKey(KeyCode.LeftControl, false);
        world.StepSeconds(1.5);

        Assert.True(figure.activeSelf);
        Assert.True(Find(world, "Effect").activeSelf);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Searches from the world's roots, not the level, so that popups placed elsewhere are found,
    /// shown or not.
    /// </summary>
    static IEnumerable<T> EngineObjects<T>() where T : Component =>
        Engine.Current.World.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true));
}
