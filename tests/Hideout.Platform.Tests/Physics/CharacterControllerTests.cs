/*
 * Checks how a CharacterController moves against walls, ledges, a floor and a ceiling. Walker
 * makes the controller, Bodies makes the surroundings, and Load puts both in the world before the
 * first Move. The tests call Move without stepping the engine, so the whole displacement, falling
 * included, comes from the vectors they pass. Results are read from the object's position,
 * isGrounded and the returned CollisionFlags.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Physics;

public class CharacterControllerTests
{
    const float Radius = 0.4f;

    static CharacterController Walker(out GameObject go)
    {
        go = new GameObject("walker");
        var controller = go.AddComponent<CharacterController>();
        controller.radius = Radius;
        return controller;
    }

    /// <summary>Walks diagonally (+X, +Z) with gravity; a wall stands at x = 1.5 and, for the corner, one at z = 1.5.</summary>
    [Theory]
    [InlineData(false, 1.1f, 4f)]
    [InlineData(true, 1.1f, 1.1f)]
    public void Walking_into_a_wall_slides_along_it_and_into_a_corner_stops(bool corner, float endX, float endZ)
    {
        using var t = new TestEngine();
        var controller = Walker(out var walker);
        var roots = new List<GameObject> { Bodies.Floor(), walker, Bodies.Box("wall x", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 20f)) };
        if (corner) roots.Add(Bodies.Box("wall z", new Vector3(0f, 1f, 2f), new Vector3(20f, 2f, 1f)));
        t.Load([.. roots]);

        var flags = CollisionFlags.None;
        // Unhindered, 40 moves of 0.1 reach 4. The wall face at 1.5 less the radius 0.4 holds the
        // centre at 1.1. The flags kept are those of the last call, so contact must still be
        // reported while sliding.
        for (var i = 0; i < 40; i++) flags = controller.Move(new Vector3(0.1f, -0.05f, 0.1f));

        var end = walker.transform.position;
        Assert.Equal(endX, end.X, 0.02f);
        Assert.Equal(endZ, end.Z, 0.02f);
        Assert.Equal(0f, end.Y, 0.01f);
        Assert.True(controller.isGrounded);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
    }

    /// <summary>A ledge from x = 1 on; the controller climbs it only when it is no higher than the step offset (0.3).</summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    public void Small_steps_are_climbed_and_higher_ledges_block(float ledge, bool climbs)
    {
        using var t = new TestEngine();
        var controller = Walker(out var walker);
        t.Load(Bodies.Floor(), walker, Bodies.Box("ledge", new Vector3(3f, ledge / 2f, 0f), new Vector3(4f, ledge, 4f)));

        for (var i = 0; i < 40; i++) controller.Move(new Vector3(0.1f, -0.1f, 0f));

        var end = walker.transform.position;
        // The range leaves room for travel lost in climbing, and 4 is still short of the ledge's
        // far edge at x = 5.
        if (climbs) Assert.InRange(end.X, 3.5f, 4f);
        else Assert.InRange(end.X, 1f - Radius - 0.01f, 1f - Radius + 0.01f);
        Assert.Equal(climbs ? ledge : 0f, end.Y, 0.01f);
        Assert.True(controller.isGrounded);
    }

    [Fact]
    public void Falling_lands_on_the_floor_and_a_ceiling_stops_a_rise()
    {
        using var t = new TestEngine();
        var controller = Walker(out var walker);
        walker.transform.position = new Vector3(0f, 3f, 0f);
        t.Load(Bodies.Floor(), walker, Bodies.Box("ceiling", new Vector3(0f, 6.5f, 0f), new Vector3(4f, 1f, 4f)));

        Assert.Equal(CollisionFlags.None, controller.Move(new Vector3(0f, -1f, 0f)));
        Assert.False(controller.isGrounded);
        // The fall asks for 5 but is cut short after 2, from y = 2 to the floor.
        Assert.Equal(CollisionFlags.Below, controller.Move(new Vector3(0f, -5f, 0f)));
        Assert.Equal(0f, walker.transform.position.Y, 0.01f);

        Assert.Equal(CollisionFlags.Above, controller.Move(new Vector3(0f, 8f, 0f)));
        // The position marks the feet, so a head stopped at the ceiling's underside, y = 6, leaves
        // it one height lower.
        Assert.Equal(6f - controller.height, walker.transform.position.Y, 0.01f);
    }
}
