using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>
/// The level's small machinery, wired through the scene data's relays and event lists: notices that show a
/// secondary objective where it belongs, the meter the player fills by holding a place, figures revealed by an
/// effect, and ceiling fans.
/// </summary>
static class LevelDevices
{
    public static readonly string[] ApparitionVariants = ["lightning", "smoke", "teleport"];

    public const string PlayerTag = "Player";
    static readonly Color Cold = new(0.7f, 0.8f, 1f);

    /// <summary>A cell-sized volume that shows one secondary objective the first time the player steps in, then goes.</summary>
    public static void Notice(LevelDescription level, Transform root, PlanCell cell, LevelManager manager)
    {
        var notice = Shapes.Node(root, $"Notice {cell.Options.Text}", level.CellCentre(cell.Column, cell.Row));
        var relay = PlayerVolume<GenericTriggerHandler>(notice);
        relay.CollisionTag = PlayerTag;
        relay.onTriggerEnter.AddPersistent(manager, nameof(LevelManager.ShowSecondaryObjectives), cell.Options.Text!.Value - 1);
        relay.onTriggerEnter.AddPersistent(notice, nameof(GameObject.SetActive), false);
    }

    /// <summary>
    /// A fuse box on the wall: standing before it fills a bar on the screen, stepping away stops it, and once full
    /// the box's lamp turns green and the level's powered lamps come on. It works once.
    /// </summary>
    public static void Meter(LevelDescription level, Transform root, Transform canvas, PlanCell cell, float yaw, IEnumerable<GameObject> powered)
    {
        var box = Shapes.Node(root, "FuseBox", level.CellCentre(cell.Column, cell.Row), yaw).transform;
        var grey = new Material("metal", new Color(0.4f, 0.42f, 0.4f));
        Shapes.Box(box, "Cabinet", new(0f, 1.4f, -0.9f), new(0.7f, 0.9f, 0.2f), grey, solid: true);
        Shapes.Box(box, "Lever", new(0.15f, 1.4f, -0.75f), new(0.06f, 0.35f, 0.06f), Shapes.Plain(new Color(0.1f, 0.1f, 0.1f)));
        Shapes.Box(box, "Conduit", new(0f, (1.85f + level.WallHeight) / 2f, -0.95f), new(0.08f, level.WallHeight - 1.85f, 0.08f), grey);
        var dead = Shapes.Node(box, "Dead", Vector3.Zero);
        Shapes.Part(dead.transform, "Lamp", PrimitiveShape.Sphere, new(-0.2f, 1.75f, -0.78f), new(0.08f, 0.08f, 0.08f), Shapes.Glowing(new Color(0.8f, 0.1f, 0.05f)));

        var done = Shapes.Node(box, "Done", Vector3.Zero);
        Shapes.Part(done.transform, "Lamp", PrimitiveShape.Sphere, new(-0.2f, 1.75f, -0.78f), new(0.08f, 0.08f, 0.08f), Shapes.Glowing(new Color(0.2f, 0.9f, 0.3f)));
        var glow = Shapes.Node(done.transform, "Glow", new(0f, 1.8f, -0.5f)).AddComponent<Light>();
        glow.color = new Color(0.5f, 1f, 0.6f);
        glow.range = 4f;
        Shapes.Sound(done, "lamp_flicker");
        // Coming on, the green lamp puts out the red one and powers the level's dark lamps.
        var relay = done.AddComponent<OnEnable_DisableHandler>();
        relay.onEnableActions.AddPersistent(dead, nameof(GameObject.SetActive), false);
        foreach (var lamp in powered) relay.onEnableActions.AddPersistent(lamp, nameof(GameObject.SetActive), true);
        done.SetActive(false);

        var stand = Shapes.Node(box, "Meter", new(0f, 0f, 0f));
        var meter = stand.AddComponent<SimpleFillAmount_Handler>();
        meter.FillingImage = Bar(canvas);
        meter.FillingComplete.AddPersistent(done, nameof(GameObject.SetActive), true);
        var volume = PlayerVolume<SimpleTriggerHandler>(stand);
        volume.collisionTag = PlayerTag;
        var bar = meter.FillingImage.gameObject;
        volume.onTriggerEnter.AddPersistent(bar, nameof(GameObject.SetActive), true);
        volume.onTriggerEnter.AddPersistent(meter, nameof(SimpleFillAmount_Handler.FillingAmountStatus), true);
        volume.onTriggerEnter.AddPersistent(meter, nameof(SimpleFillAmount_Handler.StartFilling));
        volume.onTriggerStay.AddPersistent(meter, nameof(SimpleFillAmount_Handler.FillAmountAdder));
        volume.onTriggerExit.AddPersistent(meter, nameof(SimpleFillAmount_Handler.FillingAmountStatus), false);
        volume.onTriggerExit.AddPersistent(bar, nameof(GameObject.SetActive), false);
    }

    /// <summary>The bar that fills while the player holds the place, low in the middle of the screen, off until then.</summary>
    static Image Bar(Transform canvas)
    {
        var image = Shapes.Gauge(canvas, "MeterBar", 200f, new Vector2(320f, 18f), FillMethod.Horizontal);
        image.color = new Color(0.9f, 0.87f, 0.81f, 0.9f);
        image.outlineColor = new Color(0.54f, 0.07f, 0.07f);
        image.outlineWidth = 2f;
        return image;
    }

    /// <summary>A figure standing in its cell, hidden until the player first fires, then shown through its effect.</summary>
    public static void Apparition(LevelDescription level, Transform root, PlanCell cell, float yaw)
    {
        var node = Shapes.Node(root, $"Apparition {cell.Options.Variant}", level.CellCentre(cell.Column, cell.Row), yaw);
        var at = node.transform;
        var figure = Figures.Apparition(at);
        var fx = Shapes.Node(at, "Effect", Vector3.Zero);
        switch (cell.Options.Variant)
        {
            case "lightning":
                var lightning = node.AddComponent<CharacterRespawnLightning>();
                Bolt(fx.transform, level.WallHeight);
                Shapes.Sound(fx, "thunder");
                (lightning.respawnLightningFX, lightning.lightningLight, lightning.characterGeometry) = (fx, Flash(at), figure);
                break;
            case "smoke":
                var smoke = node.AddComponent<CharacterRespawnSmoke>();
                Puff(fx, new Color(0.35f, 0.35f, 0.37f, 0.8f), 0.5f);
                Shapes.Sound(fx, "smoke");
                (smoke.respawnSmokeFX, smoke.characterGeometry) = (fx, figure);
                break;
            default:
                var teleport = node.AddComponent<CharacterRespawnTeleport>();
                Shapes.Part(fx.transform, "Ring", PrimitiveShape.Cylinder, new(0f, 0.02f, 0f), new(1.4f, 0.02f, 1.4f), Shapes.Glowing(new Color(0.55f, 0.85f, 0.75f)));
                Puff(fx, new Color(0.55f, 0.9f, 0.8f, 0.6f), 0.15f);
                Shapes.Sound(fx, "teleport");
                var light = Flash(at);
                light.color = new Color(0.55f, 0.95f, 0.8f);
                (teleport.respawnTeleportFX, teleport.teleportLight, teleport.characterGeometry) = (fx, light, figure);
                break;
        }
    }

    // A jagged bolt from the ceiling to the floor beside the figure.
    static void Bolt(Transform fx, float height)
    {
        var white = Shapes.Glowing(new Color(0.85f, 0.9f, 1f));
        var x = 0.4f;
        var steps = 5;
        for (var k = 0; k < steps; k++)
        {
            var top = height - height * k / steps;
            var next = k % 2 == 0 ? -0.1f : 0.5f;
            var piece = Shapes.Box(fx, "Bolt", new((x + next) / 2f, top - height / steps / 2f, 0.3f), new(0.05f, height / steps * 1.1f, 0.05f), white);
            piece.transform.localRotation = MathX.Euler(0f, 0f, MathF.Atan2(next - x, height / steps) * MathX.Rad2Deg);
            x = next;
        }
    }

    static Light Flash(Transform at)
    {
        var light = Shapes.Node(at, "Flash", new(0f, 2.2f, 0.6f)).AddComponent<Light>();
        light.color = Cold;
        light.range = 9f;
        light.intensity = 0f;
        return light;
    }

    static void Puff(GameObject fx, Color colour, float size)
    {
        var particles = fx.AddComponent<ParticleSystem>();
        particles.startColor = colour;
        particles.endColor = colour.WithAlpha(0f);
        particles.startSize = size;
        particles.endSizeFactor = 3f;
        particles.emissionRate = 30f;
        particles.lifetime = 2f;
        particles.startSpeed = 0.7f;
    }

    /// <summary>A ceiling fan: a rod, a motor and four blades that turn a few degrees every frame.</summary>
    public static void Fan(LevelDescription level, Transform root, PlanCell cell)
    {
        var fan = Shapes.Node(root, "Fan", level.CellCentre(cell.Column, cell.Row) with { Y = level.WallHeight }).transform;
        var metal = new Material("metal", new Color(0.5f, 0.48f, 0.45f));
        Shapes.Part(fan, "Rod", PrimitiveShape.Cylinder, new(0f, -0.3f, 0f), new(0.04f, 0.6f, 0.04f), metal);
        Shapes.Part(fan, "Motor", PrimitiveShape.Cylinder, new(0f, -0.65f, 0f), new(0.3f, 0.16f, 0.3f), metal);
        // Tipped over so that the fan's own z axis, about which it turns, points up.
        var hub = Shapes.Node(fan, "Blades", new(0f, -0.72f, 0f));
        hub.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        hub.AddComponent<Rotatefan>().speed = 4f;
        var wood = new Material("wood_wall", new Color(0.45f, 0.33f, 0.24f));
        Shapes.Box(hub.transform, "Blade", Vector3.Zero, new(2.4f, 0.22f, 0.02f), wood);
        Shapes.Box(hub.transform, "Blade", Vector3.Zero, new(0.22f, 2.4f, 0.02f), wood);
    }

    static T PlayerVolume<T>(GameObject on) where T : TriggerRelay, new() =>
        PlayerVolume<T>(on, new Vector3(LevelDescription.CellSize, 2.5f, LevelDescription.CellSize), new Vector3(0f, 1.25f, 0f));

    /// <summary>A trigger volume of the given size on the node that relays only the player, by its tag, from its root.</summary>
    public static T PlayerVolume<T>(GameObject on, Vector3 size, Vector3 centre) where T : TriggerRelay, new()
    {
        Shapes.Trigger(on, size).center = centre;
        var relay = on.AddComponent<T>();
        relay.withTag = true;
        relay.isInRoot = true;
        return relay;
    }
}
