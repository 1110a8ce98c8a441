using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// A revolver lying on a turntable on a pedestal: the turntable spins while the player stands by it,
/// and the cylinder turns on by one chamber each time the player steps up.
/// </summary>
static class Revolver
{
    const float TurntableHeight = 1.05f;
    // Half a turn every six seconds: slow enough to look at the gun.
    const float TurntableSpeed = 30f;

    static readonly Material Gunmetal = new("metal", new Color(0.22f, 0.23f, 0.25f));
    static readonly Material Brass = new("metal", new Color(0.62f, 0.5f, 0.26f));

    public static void Build(Transform parent, Vector3 centre, float yaw)
    {
        var stand = Shapes.Node(parent, "Revolver", centre, yaw).transform;
        var stone = new Material("stone", new Color(0.5f, 0.47f, 0.44f));
        Shapes.Box(stand, "Plinth", new(0f, 0.05f, 0f), new(0.7f, 0.1f, 0.7f), stone);
        Shapes.Part(stand, "Column", PrimitiveShape.Cylinder, new(0f, 0.5f, 0f), new(0.32f, 0.85f, 0.32f), stone, solid: true);
        Shapes.Box(stand, "Cap", new(0f, 0.97f, 0f), new(0.62f, 0.06f, 0.62f), stone);
        Shapes.Part(stand, "Base", PrimitiveShape.Cylinder, new(0f, 1.02f, 0f), new(0.5f, 0.04f, 0.5f), Brass);

        var turntable = Shapes.Node(stand, "Turntable", new(0f, TurntableHeight, 0f));
        Shapes.Part(turntable.transform, "Disc", PrimitiveShape.Cylinder, new(0f, 0.01f, 0f), new(0.44f, 0.02f, 0.44f), Shapes.Plain(new Color(0.35f, 0.05f, 0.06f)));
        var controller = turntable.AddComponent<RevolverController>();
        controller.revRotSpeed = TurntableSpeed;
        controller.cylTr = Gun(turntable.transform);

        var near = Shapes.Node(stand, "RevolverTrigger", new(0f, 1f, 0f));
        var relay = LevelDevices.PlayerVolume<GenericTriggerHandler>(near, new Vector3(3f, 2f, 3f), Vector3.Zero);
        relay.CollisionTag = LevelDevices.PlayerTag;
        relay.onTriggerEnter.AddPersistent(controller, nameof(RevolverController.FlipRevState));
        relay.onTriggerEnter.AddPersistent(controller, nameof(RevolverController.RotateCyl));
        relay.onTriggerExit.AddPersistent(controller, nameof(RevolverController.FlipRevState));
    }

    /// <summary>The gun lying on its side along +Z; returns the cylinder, whose local Y runs along the barrel.</summary>
    static Transform Gun(Transform turntable)
    {
        var gun = Shapes.Node(turntable, "Gun", new(0f, 0.07f, 0f)).transform;
        // Larger than life, so it reads from a step away.
        gun.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        Shapes.Box(gun, "Frame", new(0f, 0f, 0f), new(0.04f, 0.05f, 0.12f), Gunmetal);
        Shapes.Part(gun, "Barrel", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.13f), new(0.025f, 0.16f, 0.025f), Gunmetal).transform.localRotation = MathX.Euler(90f, 0f, 0f);
        var grip = Shapes.Box(gun, "Grip", new(0f, -0.005f, -0.1f), new(0.035f, 0.04f, 0.1f), Shapes.Plain(new Color(0.3f, 0.17f, 0.09f)));
        grip.transform.localRotation = MathX.Euler(-25f, 0f, 0f);
        Shapes.Box(gun, "Hammer", new(0f, 0.03f, -0.05f), new(0.015f, 0.025f, 0.02f), Gunmetal);

        var axis = Shapes.Node(gun, "CylinderAxis", new(0f, 0f, 0.02f)).transform;
        axis.localRotation = MathX.Euler(90f, 0f, 0f);
        var cylinder = Shapes.Node(axis, "Cylinder", Vector3.Zero).transform;
        Shapes.Part(cylinder, "Drum", PrimitiveShape.Cylinder, Vector3.Zero, new(0.07f, 0.055f, 0.07f), Brass);
        // Six chambers round the axis show the cylinder turning.
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.PI / 3f;
            Shapes.Part(cylinder, "Chamber", PrimitiveShape.Cylinder, new(0.022f * MathF.Cos(angle), 0f, 0.022f * MathF.Sin(angle)), new(0.014f, 0.06f, 0.014f), Shapes.Plain(new Color(0.05f, 0.05f, 0.05f)));
        }
        return cylinder;
    }
}
