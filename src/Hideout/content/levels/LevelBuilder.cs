using System.Numerics;
using Hideout.Platform;

namespace Hideout.Content;

/// <summary>Turns a level description into the level template: its world, its figures, its waves and scenes, and the data of its <see cref="LevelManager"/>.</summary>
public static class LevelBuilder
{
    const int Waves = LevelDescription.WaveCount;
    const float AgentRadius = 0.35f;
    // Slower than the player's walk, yet across a corridor within one 21-s leg.
    const float PatrolSpeed = 1.6f;
    // Five blows leave a player at 10 hit points, where the revive is offered; the sixth kills.
    const float EnemyBlow = 18f;
    const float MaxLampHeight = 3.2f;

    public static GameObject Build(LevelDescription level)
    {
        var root = new GameObject($"Level {level.Name}");
        var at = root.transform;
        var manager = root.AddComponent<LevelManager>();
        Environment(level, root);
        if (level.Ambience is { } ambience) Shapes.Sound(root, ambience, 0.25f, loop: true);
        LevelGeometry.Build(level, at);

        var waves = Enumerable.Range(0, Waves).Select(_ => new WaveParts()).ToArray();
        var glassParent = Shapes.Node(at, "BreakableGlass", Vector3.Zero).transform;
        var glass = Enumerable.Range(1, Waves).Select(w => Glass(glassParent, w)).ToArray();
        var dressing = Shapes.Node(at, "Dressing", Vector3.Zero).transform;
        var powered = new List<GameObject>();
        foreach (var cell in level.All())
        {
            var centre = level.CellCentre(cell.Column, cell.Row);
            switch (cell.Kind)
            {
                case CellKind.Door: Openings.Door(level, dressing, cell, waves); break;
                case CellKind.Window: Openings.Window(level, dressing, cell, glass); break;
                case CellKind.Lamp: Lamp(level, dressing, cell, waves, powered); break;
                case CellKind.Prop: Furniture.Prop(dressing, cell.Options.Variant!, centre, BackToWall(level, cell), level.WallHeight); break;
                case CellKind.Water: Water(dressing, cell, centre); break;
                case CellKind.Notice: LevelDevices.Notice(level, dressing, cell, manager); break;
                case CellKind.Apparition: LevelDevices.Apparition(level, dressing, cell, BackToWall(level, cell)); break;
                case CellKind.Fan: LevelDevices.Fan(level, dressing, cell); break;
                case CellKind.Revolver: Revolver.Build(dressing, centre, BackToWall(level, cell)); break;
            }
        }

        var spinners = Shapes.Node(at, "Spinners", Vector3.Zero);
        spinners.AddComponent<Canvas>().sortingOrder = GameplayScreenTemplate.SortingOrder + 1;
        foreach (var meter in level.Of(CellKind.Meter))
            LevelDevices.Meter(level, dressing, spinners.transform, meter, BackToWall(level, meter), powered);
        manager.HiddenPlacesTriggers = [.. level.Of(CellKind.Hide).Select(c => HidingPlace(level, at, spinners, c))];

        var enemiesAI = Shapes.Node(at, "EnemiesAI", Vector3.Zero);
        manager.EnemiesAI = enemiesAI;
        var deadBody = Figures.DeadBody();
        manager.Enemies = [.. level.Of(CellKind.Enemy).Select(c => Enemy(level, enemiesAI.transform, c, waves, deadBody))];
        Patrol(level, enemiesAI.transform);
        Smoker(level, at, manager);
        if (level.Of(CellKind.Piano).FirstOrDefault() is { } piano) Piano(level, at, piano);

        var waveParent = Shapes.Node(at, "Waves", Vector3.Zero).transform;
        manager.Waves = [.. waves.Select((parts, k) => Wave(waveParent, k + 1, parts))];
        manager.WavesBreakableGlass = glass.Select(g => g.gameObject).ToArray();

        var countdown = Shapes.Node(at, "Countdown", Vector3.Zero);
        var timer = countdown.AddComponent<TimerScript>();
        timer.WaveTimes = [.. level.WaveTimes];
        countdown.SetActive(false);
        manager.timerScript = timer;
        manager.timeAloted = level.Countdown;
        manager.PlayerSpawnPoint = Shapes.Node(at, "PlayerSpawnPoint", Centre(level, level.Of(CellKind.Spawn).Single())).transform;
        manager.PrimaryObjectives = level.Objective;
        manager.SecondaryObjectives = level.SecondaryObjectives;
        Scenes(level, at, manager);
        return root;
    }

    static void Environment(LevelDescription level, GameObject root)
    {
        var grid = new NavGrid(LevelDescription.Origin, LevelDescription.CellSize, level.Columns, level.Rows, AgentRadius);
        // Grid rows count northwards from the south edge, plan rows southwards from the north edge.
        grid.Bake(c => Walkable(level.Cells[c.X, level.Rows - 1 - c.Z]), []);
        var environment = root.AddComponent<LevelEnvironment>();
        environment.grid = grid;
        environment.fogColor = level.FogColour;
        environment.fogDensity = level.FogDensity;
        environment.ambientLight = level.AmbientColour;
    }

    // Doors that a wave opens are walkable; their shut leaves block the grid while they stand.
    // Figures keep out of deep water and off the stairs into it.
    static bool Walkable(PlanCell cell) =>
        cell.Kind is not (CellKind.Prop or CellKind.Piano or CellKind.Revolver) && cell.Options.Depth is null &&
        (cell.Ground != Ground.None || cell is { Kind: CellKind.Door, Options.Wave: not null });

    /// <summary>A wave's breaking glass: switched on, it takes its windows' panes away and shows their shards.</summary>
    static SwitchOnEnable Glass(Transform parent, int wave)
    {
        var glass = Shapes.Node(parent, $"Glass {wave}", Vector3.Zero);
        Shapes.Sound(glass, "glass_break");
        glass.SetActive(false);
        return glass.AddComponent<SwitchOnEnable>();
    }

    /// <summary>
    /// Makes one wave as an object that starts switched off; switching it on applies the lists
    /// copied from its parts. Each extra sound gets a child node of its own, named after its clip,
    /// and the last wave adds a scream on top.
    /// </summary>
    static GameObject Wave(Transform parent, int number, WaveParts parts)
    {
        var wave = Shapes.Node(parent, $"Wave {number}", Vector3.Zero);
        var switcher = wave.AddComponent<SwitchOnEnable>();
        switcher.switchOff = [.. parts.Off];
        switcher.switchOn = [.. parts.On];
        Shapes.Sound(wave, "wave", 0.7f);
        foreach (var clip in parts.Sounds)
            Shapes.Sound(Shapes.Node(wave.transform, clip, Vector3.Zero), clip, 0.8f);
        if (number == Waves) Shapes.Sound(Shapes.Node(wave.transform, "Hunt", Vector3.Zero), "enemy_scream");
        wave.SetActive(false);
        return wave;
    }

    /// <summary>A warm lamp: hanging from the ceiling indoors, on a post in the yard; a failing lamp's light goes out with its wave.</summary>
    static void Lamp(LevelDescription level, Transform parent, PlanCell cell, WaveParts[] waves, List<GameObject> powered)
    {
        var outdoors = cell.Ground == Ground.Yard;
        // Under a high ceiling the lamp hangs on a longer cord, low enough to light the floor.
        var height = outdoors ? 2.3f : MathF.Min(level.WallHeight - 0.7f, MaxLampHeight);
        var lamp = Shapes.Node(parent, "Lamp", Centre(level, cell)).transform;
        var metal = new Material("metal", new Color(0.3f, 0.28f, 0.25f));
        if (outdoors)
            Shapes.Part(lamp, "Post", PrimitiveShape.Cylinder, new(0f, height / 2f, 0f), new(0.1f, height, 0.1f), metal, solid: true);
        else
            Shapes.Part(lamp, "Cord", PrimitiveShape.Cylinder, new(0f, (height + level.WallHeight) / 2f, 0f), new(0.02f, level.WallHeight - height, 0.02f), metal);
        Shapes.Part(lamp, "Shade", PrimitiveShape.Cone, new(0f, height + 0.1f, 0f), new(0.45f, 0.25f, 0.45f), metal);
        var lit = Shapes.Node(lamp, "Lit", new(0f, height - 0.05f, 0f));
        Shapes.Part(lit.transform, "Bulb", PrimitiveShape.Sphere, Vector3.Zero, new(0.14f, 0.14f, 0.14f), Shapes.Glowing(level.LampColour));
        var light = lit.AddComponent<Light>();
        light.color = level.LampColour;
        light.intensity = 1.3f;
        light.range = 8f;
        var flicker = lit.AddComponent<FlickeringLight>();
        flicker.steadyIntensity = light.intensity;
        flicker.phase = cell.Column * 1.7f + cell.Row * 3.1f;
        if (cell.Options.Powered == true)
        {
            lit.SetActive(false);
            powered.Add(lit);
        }
        if (cell.Options.Wave is not { } wave) return;
        waves[wave - 1].Off.Add(lit);
        waves[wave - 1].Sounds.Add("lamp_flicker");
    }

    /// <summary>
    /// Water with its surface just under the floor around it: a shallow pool the player wades through, or deep
    /// water (and the stairs into it) that closes over the player's head.
    /// </summary>
    static void Water(Transform parent, PlanCell cell, Vector3 centre)
    {
        var size = LevelDescription.CellSize;
        var bottom = cell.Options.Depth is null ? LevelGeometry.WaterFloor : LevelGeometry.DeepFloor;
        var tint = cell.Options.Depth is null ? new Color(0.4f, 0.5f, 0.55f, 0.8f) : new Color(0.12f, 0.17f, 0.18f, 0.92f);
        var surface = Shapes.Box(parent, "Water", centre with { Y = -0.06f }, new(size, 0.02f, size), new Material("water", tint));
        var volume = Shapes.Node(parent, "WaterVolume", centre with { Y = (bottom - 0.05f) / 2f });
        Shapes.Trigger(volume, new Vector3(size, -bottom - 0.05f, size));
        volume.AddComponent<WaterVolume>();
        surface.transform.SetParent(volume.transform);
    }

    static GameObject HidingPlace(LevelDescription level, Transform root, GameObject spinners, PlanCell cell)
    {
        var variant = cell.Options.Variant!;
        var place = Shapes.Node(root, $"Hide {variant}", Centre(level, cell), BackToWall(level, cell));
        Furniture.HidingPlace(place.transform, variant, level.WallHeight);
        // The trigger has an object of its own: a hiding place that times out switches it off, not the furniture.
        var trigger = Shapes.Node(place.transform, "Trigger", Vector3.Zero);
        Shapes.Trigger(trigger, new Vector3(1.3f, 2f, 1.3f)).center = new Vector3(0f, 1f, -0.3f);
        var handler = trigger.AddComponent<HidePlaceTriggersHandler>();
        handler.isStayTime = cell.Options.HideTime ?? handler.isStayTime;
        handler.Spinner = cell.Options.Spinner ?? true;
        (handler.WaveSpinnerImage, handler.TimeLeftText) = HudBuilder.HideTimer(spinners);
        handler.FrontOpen = place.transform.Find(Furniture.FrontOpen)?.gameObject;
        handler.FrontShut = place.transform.Find(Furniture.FrontShut)?.gameObject;
        return trigger;
    }

    static GameObject Enemy(LevelDescription level, Transform parent, PlanCell cell, WaveParts[] waves, GameObject deadBody)
    {
        var enemy = Figures.Enemy(parent, Centre(level, cell), (cell.Column * 37 + cell.Row * 53) % 360, deadBody);
        enemy.GetComponent<EnemyCharacter>()!.attackDamage = EnemyBlow;
        if (cell.Options.Wave is { } wave)
        {
            enemy.SetActive(false);
            waves[wave - 1].On.Add(enemy);
            waves[wave - 1].Sounds.Add("enemy_scream");
        }
        return enemy;
    }

    /// <summary>The tall, slow figure that walks the corridor between its two points.</summary>
    static void Patrol(LevelDescription level, Transform enemiesAI)
    {
        if (level.Of(CellKind.Patroller).FirstOrDefault() is not { } start) return;
        var patroller = Figures.Patroller(enemiesAI, Centre(level, start), PatrolSpeed);
        var points = level.Of(CellKind.PatrolPoint).Select((p, k) => Shapes.Node(enemiesAI, $"PatrolPoint {k + 1}", Centre(level, p))).ToArray();
        var agent = patroller.AddComponent<MauldraAI_Agent>();
        agent.DestinationPoint1 = points[0];
        agent.DestinationPoint2 = points[1];
    }

    /// <summary>The hunched figure in the long coat that waits in the open, its smoke and the places it comes back at.</summary>
    static void Smoker(LevelDescription level, Transform root, LevelManager manager)
    {
        if (level.Of(CellKind.Smoker).FirstOrDefault() is not { } cell) return;
        var at = Centre(level, cell);
        manager.SmokerMan = Figures.Smoker(root, at);
        var smoke = Shapes.Node(root, "SmokeParticles", at);
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.startColor = new Color(0.35f, 0.35f, 0.37f, 0.8f);
        particles.endColor = new Color(0.2f, 0.2f, 0.22f, 0f);
        particles.startSize = 0.6f;
        particles.endSizeFactor = 3f;
        particles.emissionRate = 40f;
        particles.lifetime = 2.5f;
        particles.startSpeed = 0.6f;
        Shapes.Sound(smoke, "smoke");
        smoke.SetActive(false);
        manager.SmokeParticles = smoke;
        // The handler stays on while the figure it hides is off.
        var handler = Shapes.Node(root, "SmokerRespawnPoints", Vector3.Zero).AddComponent<SmokerManRespawnHandler>();
        handler.RespawnPoints = [.. level.Of(CellKind.Respawn)
            .Select(point => Shapes.Node(handler.transform, "RespawnPoint", Centre(level, point), BackToWall(level, point)).transform)];
        handler.Smoker_Man = manager.SmokerMan;
        handler.SmokeParticles = smoke;
    }

    /// <summary>The piano against its wall, and its figure on the stool with its back to the room.</summary>
    static void Piano(LevelDescription level, Transform root, PlanCell cell)
    {
        var piano = Shapes.Node(root, "Piano", Centre(level, cell), BackToWall(level, cell));
        Furniture.Piano(piano.transform);
        var artist = Figures.Pianist(piano.transform, new Vector3(0f, 0f, 0.45f));
        artist.transform.localRotation = MathX.Euler(0f, 180f, 0f);
        // The room in front of the stool, about two metres deep: closer than that, the figure stands.
        var trap = Shapes.Node(piano.transform, "PianoTrap", new Vector3(0f, 1f, 1.5f));
        Shapes.Trigger(trap, new Vector3(3.5f, 2f, 2.4f));
        trap.AddComponent<MusicArtistHandler>().MusicArtist = artist;
    }

    /// <summary>
    /// Hands the manager its opening, ending and death scenes. A plan needs exactly one "end"
    /// camera, and exactly one "start" camera when the level has a cut scene; otherwise Single
    /// throws.
    /// </summary>
    static void Scenes(LevelDescription level, Transform root, LevelManager manager)
    {
        PlanCell Camera(string variant) => level.Of(CellKind.Camera).Single(c => c.Options.Variant == variant);
        manager.ContainsCutScene = level.ContainsCutScene;
        manager.CutSceneDelay = level.CutSceneDelay;
        if (level.ContainsCutScene)
        {
            var start = LevelScenes.CutScene(level, root, "StartCutScene", Camera("start"), level.CutSceneDelay + 2f, "enemy_whisper");
            manager.StartCutScene = start;
            // The scene hands the view back to the player once it has faded out.
            manager.OnCutSceneEndEvent.AddPersistent(start, nameof(GameObject.SetActive), false);
        }
        manager.EndCutScene = LevelScenes.EndCutScene(level, root, Camera("end"));
        manager.DeathScenes = [.. Enumerable.Range(0, level.DeathScenes).Select(k => LevelScenes.DeathScene(root, k))];
    }

    static Vector3 Centre(LevelDescription level, PlanCell cell) => level.CellCentre(cell.Column, cell.Row);

    /// <summary>The turn that puts a thing's back (its -Z side) to the first wall beside it: north, east, south, then west.</summary>
    static float BackToWall(LevelDescription level, PlanCell cell)
    {
        (int dx, int dy, float yaw)[] sides = [(0, -1, 180f), (1, 0, 270f), (0, 1, 0f), (-1, 0, 90f)];
        foreach (var (dx, dy, yaw) in sides)
        {
            var (c, r) = (cell.Column + dx, cell.Row + dy);
            // The bounds are tested first, so a cell at the plan's edge never reads outside the
            // array. Doors and windows count as walls here.
            if (c >= 0 && r >= 0 && c < level.Columns && r < level.Rows && level.Cells[c, r].IsSolid) return yaw;
        }
        // With no wall beside it, a thing keeps its back to the south.
        return 0f;
    }
}
