using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// The weapons as the player holds them, muzzle or blade along +Z from a gloved hand on the grip at the origin:
/// a knife, a pistol, a pump shotgun and a scoped rifle, each recognisable by its outline.
/// </summary>
static class WeaponModels
{
    static readonly Material Blued = Lit("metal", "#4A4D52");
    static readonly Material Bright = Lit("metal", "#C8CBD0");
    static readonly Material Walnut = Lit("wood_wall", "#8A5A34");
    static readonly Material Polymer = Lit(null, "#2E2C2A");
    static readonly Material Glove = Lit("fabric", "#2A2420");
    static readonly Material Lens = Shapes.Glowing(Color.FromHex("#1E3A44"));

    public static void Build(Transform weapon, string name)
    {
        switch (name)
        {
            case "Knife": Knife(weapon); break;
            case "Pistol": Pistol(weapon); break;
            case "Shotgun": Shotgun(weapon); break;
            case "Rifle": Rifle(weapon); break;
            default: throw new ArgumentException($"no model for the weapon '{name}'", nameof(name));
        }
        Shapes.Part(weapon, "Hand", PrimitiveShape.Sphere, new(0f, -0.035f, -0.005f), new(0.045f, 0.075f, 0.07f), Glove);
    }

    static void Knife(Transform at)
    {
        Along(at, "Handle", new(0f, 0f, 0f), 0.028f, 0.12f, Polymer);
        Shapes.Box(at, "Guard", new(0f, 0f, 0.065f), new(0.016f, 0.05f, 0.01f), Blued);
        Shapes.Box(at, "Blade", new(0f, 0.004f, 0.14f), new(0.005f, 0.03f, 0.14f), Bright);
        Tip(at, new(0f, 0.004f, 0.21f), new(0.005f, 0.05f, 0.03f), Bright);
    }

    static void Pistol(Transform at)
    {
        Shapes.Box(at, "Slide", new(0f, 0.055f, 0.07f), new(0.028f, 0.032f, 0.19f), Blued);
        Shapes.Box(at, "Frame", new(0f, 0.03f, 0.06f), new(0.026f, 0.02f, 0.15f), Polymer);
        Along(at, "Muzzle", new(0f, 0.055f, 0.166f), 0.012f, 0.006f, Polymer);
        Shapes.Box(at, "Sight", new(0f, 0.074f, 0.15f), new(0.004f, 0.008f, 0.008f), Blued);
        Tilted(at, "Grip", new(0f, -0.02f, -0.005f), new(0.027f, 0.1f, 0.042f), -12f, Polymer);
        Shapes.Box(at, "TriggerGuard", new(0f, 0.005f, 0.04f), new(0.006f, 0.006f, 0.05f), Polymer);
    }

    static void Shotgun(Transform at)
    {
        Along(at, "Barrel", new(0f, 0.06f, 0.3f), 0.026f, 0.5f, Blued);
        Along(at, "Tube", new(0f, 0.03f, 0.26f), 0.022f, 0.4f, Blued);
        Shapes.Box(at, "Pump", new(0f, 0.03f, 0.3f), new(0.042f, 0.04f, 0.14f), Walnut);
        Shapes.Box(at, "Receiver", new(0f, 0.045f, 0.02f), new(0.04f, 0.062f, 0.16f), Blued);
        Tilted(at, "Stock", new(0f, 0.0f, -0.2f), new(0.036f, 0.075f, 0.26f), 10f, Walnut);
    }

    static void Rifle(Transform at)
    {
        Along(at, "Barrel", new(0f, 0.05f, 0.35f), 0.018f, 0.42f, Blued);
        Shapes.Box(at, "Handguard", new(0f, 0.045f, 0.2f), new(0.038f, 0.04f, 0.22f), Walnut);
        Shapes.Box(at, "Receiver", new(0f, 0.045f, 0.0f), new(0.036f, 0.055f, 0.2f), Blued);
        Tilted(at, "Magazine", new(0f, -0.01f, 0.05f), new(0.02f, 0.08f, 0.04f), 12f, Blued);
        Along(at, "Scope", new(0f, 0.1f, 0.02f), 0.034f, 0.24f, Blued);
        Along(at, "Lens", new(0f, 0.1f, 0.142f), 0.03f, 0.004f, Lens);
        Tilted(at, "Stock", new(0f, 0.01f, -0.2f), new(0.034f, 0.07f, 0.22f), 8f, Walnut);
    }

    // Held in the dark, a weapon gives off a little of its own colour so that its outline and its parts read.
    static Material Lit(string? texture, string hex)
    {
        var color = Color.FromHex(hex);
        return new Material(texture, color) { emission = new Color(color.r * 0.3f, color.g * 0.3f, color.b * 0.3f) };
    }

    // A cylinder lying along +Z.
    static void Along(Transform at, string name, Vector3 centre, float diameter, float length, Material material) =>
        Shapes.Part(at, name, PrimitiveShape.Cylinder, centre, new(diameter, length, diameter), material).transform.localRotation = MathX.Euler(90f, 0f, 0f);

    // A cone's point forward: a flat one ends a blade.
    static void Tip(Transform at, Vector3 centre, Vector3 size, Material material) =>
        Shapes.Part(at, "Tip", PrimitiveShape.Cone, centre, new(size.X, size.Y, size.Z), material).transform.localRotation = MathX.Euler(90f, 0f, 0f);

    // A box pitched about X: a raked grip, a dropped stock.
    static void Tilted(Transform at, string name, Vector3 centre, Vector3 size, float pitch, Material material) =>
        Shapes.Box(at, name, centre, size, material).transform.localRotation = MathX.Euler(pitch, 0f, 0f);
}
