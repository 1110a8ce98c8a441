/*
 * Plays out the enemy's behaviour in the small arena: seeing, chasing, attacking, changing sides
 * and dying. A test places the enemy and the player, calls Arena.Load, which also bakes the
 * navigation grid from their surroundings, and then steps the engine and reads the enemy's state.
 * Positions and walls must therefore be set before Load. Sounds played and animator flags are
 * checked next to the state, since they are what the player of the game would notice.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Fps;

public class EnemyTests
{
    /// <summary>The enemy stands at the origin facing +Z; a wall, where given, runs across at z = 3.</summary>
    [Theory]
    [InlineData("in front", 0f, 6f, false, true)]
    [InlineData("ahead to one side", 3f, 6f, false, true)]
    [InlineData("behind", 0f, -6f, false, false)]
    [InlineData("beside, outside the view", 6f, 0.5f, false, false)]
    [InlineData("beyond sight range", 0f, 9.5f, false, false)]
    [InlineData("behind a wall", 0f, 6f, true, false)]
    public void A_hostile_enemy_chases_a_player_it_can_see(string where, float x, float z, bool wall, bool sees)
    {
        using var t = new TestEngine();
        var enemy = Arena.Enemy(Vector3.Zero, out var enemyGo);
        // Shortens the sight for this row alone, so that a player at 9.5 m is too far away yet
        // still on the floor, which ends at 10.
        if (where == "beyond sight range") enemy.sightRange = 9f;
        Arena.Player(new Vector3(x, 0f, z), out var playerGo);
        Arena.Load(t, wall ? [enemyGo, playerGo, Arena.Wall(-8f, 3f, 8f, 3f)] : [enemyGo, playerGo]);

        t.Step(3);

        // Written as a true-or-false check so that the failure message can name the row and the
        // state reached.
        Assert.True((sees ? EnemyState.Chase : EnemyState.Idle) == enemy.state, $"{where}: {enemy.state}");
        // Path, scream and walk animation must all go along with the chase, and none may appear
        // without it.
        Assert.Equal(sees, enemy.navAgent.hasPath);
        Assert.Equal(sees, Arena.Played(t).Contains("enemy_scream"));
        Assert.Equal(sees, enemy.GetComponent<Animator>()!.GetBool("Walk"));
    }

    [Fact]
    public void An_enemy_turned_friendly_stops_attacking_at_once_and_attacks_again_when_hostile()
    {
        using var t = new TestEngine();
        var enemy = Arena.Enemy(Vector3.Zero, out var enemyGo);
        var player = Arena.Player(new Vector3(0f, 0f, 1.2f), out var playerGo);
        Arena.Load(t, enemyGo, playerGo);

        t.Step(2);
        Assert.Equal(EnemyState.Attack, enemy.state);
        // At 1.2 m the player is already in reach, so two frames are enough for the attack to
        // start and land exactly one hit.
        Assert.Equal(100f - enemy.attackDamage, player.hitPoints);

        enemy.faction = EnemyCharacter.Friendly;
        t.Step();
        Assert.Equal(EnemyState.Idle, enemy.state);
        Assert.False(enemy.navAgent.hasPath);
        // Long enough for three more strikes, so unchanged hit points show that the attack really
        // stopped and was not just waiting for its cooldown.
        t.StepSeconds(enemy.attackCooldown * 3);
        Assert.Equal(100f - enemy.attackDamage, player.hitPoints);

        enemy.faction = EnemyCharacter.Hostile;
        t.Step(2);
        Assert.Equal(EnemyState.Attack, enemy.state);
        Assert.Equal(100f - 2 * enemy.attackDamage, player.hitPoints);
        // One sound for each of the two hits: the friendly spell added none.
        Assert.Equal(2, Arena.Played(t).Count(c => c == "enemy_attack"));
    }

    /// <summary>
    /// The player hides behind a wall across the arena with one gap at its east end; only a hunting
    /// enemy finds the way round, reaches it and strikes, once per cooldown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hunting_enemy_walks_round_to_an_unseen_player_and_strikes(bool hunt)
    {
        using var t = new TestEngine();
        var enemy = Arena.Enemy(new Vector3(-6f, 0f, -7f), out var enemyGo);
        enemy.huntPlayer = hunt;
        var player = Arena.Player(new Vector3(-6f, 0f, 7f), out var playerGo);
        // The wall runs from x = -10 to 6 and leaves 4 m free at the east end. The way round by
        // (6, 0) is about 13.9 m to the gap and as much again after it, nearly 28 m to cover in
        // the 12 seconds below.
        Arena.Load(t, enemyGo, playerGo, Arena.Wall(-10f, 0f, 6f, 0f));

        t.StepSeconds(12);

        if (!hunt)
        {
            // Without hunting the wall hides the player, so the enemy must not have stirred; this
            // shows that the other row owes its success to huntPlayer.
            Assert.Equal(EnemyState.Idle, enemy.state);
            Assert.Equal(100f, player.hitPoints);
            return;
        }
        Assert.Equal(EnemyState.Attack, enemy.state);
        Assert.True(player.hitPoints < 100f);
        Assert.True(Vector3.Distance(enemyGo.transform.position, playerGo.transform.position) <= enemy.attackRange);
        var hitPoints = player.hitPoints;
        t.StepSeconds(enemy.attackCooldown);
        // Over one whole cooldown exactly one more strike must land, wherever in the cycle the
        // count began.
        Assert.Equal(hitPoints - enemy.attackDamage, player.hitPoints);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killed_enemy_plays_its_death_and_leaves_its_dead_body(bool hasBody)
    {
        using var t = new TestEngine();
        var enemy = Arena.Enemy(Vector3.Zero, out var enemyGo);
        var level = new GameObject("enemies");
        // The enemy gets a parent so that the test can look for the body beside it, under the same
        // object.
        enemyGo.transform.SetParent(level.transform);
        if (hasBody) enemy.deadBody = new GameObject("body");
        Arena.Load(t, level);
        t.Step(2);

        // The first 60 must leave the enemy alive and the second must kill it, so its starting hit
        // points have to lie above 60 and be no more than 120.
        enemy.ApplyDamage(60f);
        Assert.False(enemy.isDead);
        enemy.ApplyDamage(60f);
        t.Step(2);

        Assert.True(enemy.isDead);
        Assert.True(enemy.GetComponent<Animator>()!.GetBool("Dead"));
        // The collider goes off at death, before the body replaces the enemy, so a dying enemy no
        // longer blocks movement or shots.
        Assert.False(enemy.GetComponent<CapsuleCollider>()!.enabled);
        Assert.Contains("enemy_death", Arena.Played(t));
        t.StepSeconds(enemy.deathSeconds);
        // With a body set, the enemy is switched off and the body appears in its place; without
        // one, the enemy stays active as its own corpse.
        Assert.Equal(!hasBody, enemyGo.activeSelf);
        Assert.Equal(hasBody, level.transform.Find("body") is { } body && body.gameObject.activeInHierarchy);
    }
}
