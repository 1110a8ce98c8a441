using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>What the player's death does to the level: a scare, the enemies gone, and the level failed 2.6 s on.</summary>
public class DeathTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeathFailsTheLevelTwoPointSixSecondsLater(bool withDeathScenes)
    {
        using var world = new LevelWorld(setUp: level => { if (!withDeathScenes) level.DeathScenes = []; });
        world.StartCountdown();
        var level = world.Level;
        var scenes = level.DeathScenes;

        world.Player.SendMessage("Die");
        var died = world.Now;

        Assert.All(world.Hub.gpButtons, b => Assert.False(b.activeSelf));
        Assert.False(world.Screen.PauseBtn.gameObject.activeSelf);
        world.StepSeconds(0.95);
        Assert.DoesNotContain(scenes, s => s.activeSelf);
        Assert.True(level.EnemiesAI.activeSelf);

        world.StepSeconds(0.1);
        Assert.Equal(withDeathScenes ? 1 : 0, scenes.Count(s => s.activeSelf));
        world.StepSeconds(0.1);
        Assert.False(level.EnemiesAI.activeSelf);

        var failed = world.StepUntil(() => world.Screen.isLevelFailed);
        Assert.InRange(failed - died, 2.6, 2.6 + 2 * LevelWorld.Frame);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void ADrowningDeathDoesNotFailTheLevel()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        var water = new GameObject("Deep water");
        water.transform.position = world.Player.transform.position;
        var volume = water.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(4f, 8f, 4f);
        water.AddComponent<WaterVolume>();
        water.transform.SetParent(world.Level.transform);
        foreach (var enemy in world.Level.Enemies) enemy.GetComponent<EnemyCharacter>()!.faction = EnemyCharacter.Friendly;
        world.Player.invulnerable = false;
        world.Player.breathSeconds = 0.5f;
        world.Player.hitPoints = 1.2f;

        world.StepUntil(() => world.Player.isDead);
        Assert.True(world.Player.drowning);
        world.StepSeconds(4);

        Assert.False(world.Screen.isLevelFailed);
        Assert.DoesNotContain(world.Level.DeathScenes, s => s.activeSelf);
        Assert.True(world.Level.EnemiesAI.activeSelf);
        Assert.All(world.Hub.gpButtons, b => Assert.True(b.activeSelf));
        Assert.False(world.Timer.stopTimer);
    }

    [Fact]
    public void HitsAndRegenerationMoveTheHealthBar()
    {
        using var world = new LevelWorld();
        world.StartCountdown();
        world.Player.invulnerable = false;

        world.Player.ApplyDamage(25f);
        Assert.Equal(0.75f, world.Screen.HealthFilledBar.fillAmount, 4);

        world.Player.regenerate = true;
        world.Player.regenerationDelay = 0f;
        world.Step(60);
        Assert.Equal(1f, world.Screen.HealthFilledBar.fillAmount, 4);
        world.Screen.HealthFilledBar.fillAmount = 0.5f;
        world.Player.hitPoints = 50f;
        world.Step(60);
        Assert.Equal(0.75f, world.Screen.HealthFilledBar.fillAmount, 2);
    }
}
