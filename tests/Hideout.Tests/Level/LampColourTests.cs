/*
 * Checks the optional lamps line of a level header by joining Header, that line and Plan into one
 * level text. The good texts are built and their lamp inspected; the bad one must fail in the
 * parser already.
 */
using Hideout.Content;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>A level's lamps shine in the colour its header gives them, warm when it gives none.</summary>
public class LampColourTests
{
    const string Header = """
        name: Lamps
        countdown: 200
        waves: 190 150 100 50 20
        objective: Survive.
        floor: tiles
        walls: tiles
        ceiling: plaster
        fog: #000000 0.05
        ambient: #101010
        """;

    /// <summary>
    /// Opens with an empty line because Header and the lamps line end without a line break.
    /// </summary>
    const string Plan = """

        legend:
        } = camera end look=north

        plan:
        ##1#2#3##
        #S.A.B.C#
        4.*.E..}5
        #########
        """;

    [Theory]
    [InlineData("", 1f, 0.7f, 0.42f)]
    [InlineData("\nlamps: #cfe6dc", 0xcf / 255f, 0xe6 / 255f, 0xdc / 255f)]
    public void The_lamps_light_and_bulb_take_the_headers_colour(string lamps, float r, float g, float b)
    {
        using var game = new TestGame();
        var level = LevelBuilder.Build(LevelFileParser.Parse("lamps.txt", Header + lamps + Plan));

        // Other lights may exist in the level, so the lamp is picked by its parent's name.
        var lamp = level.GetComponentsInChildren<Light>(includeInactive: true).Single(l => l.transform.parent!.name == "Lamp");
        var bulb = lamp.GetComponentInChildren<MeshRenderer>()!;
        var colour = new Color(r, g, b);
        Assert.Equal(colour, lamp.color);
        Assert.Equal(colour, bulb.material.emission);
    }

    [Fact]
    public void A_lamp_colour_that_is_no_colour_names_its_place()
    {
        var error = Assert.Throws<LevelFormatException>(() => LevelFileParser.Parse("bad.txt", Header + "\nlamps: cold" + Plan));
        Assert.Contains("bad.txt:10:8", error.Message);
        Assert.Contains("a colour #rrggbb", error.Message);
    }
}
