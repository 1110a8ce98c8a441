/*
 * Plays the piano trap from the player's entry to the death and checks what sets it off and what
 * calls it off. Trap builds a LevelWorld with a piano in the plan, finds the handler and prepares
 * the player's overlay and the controls. The tests then move a collider into the volume and step
 * time. The sequence runs from the entry: standing up at once, attacking at 0.5 s, death at 1 s.
 * It runs once per trap.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The piano figure plays until the player steps up behind it, then stands, turns and kills.</summary>
public class PianoTrapTests
{
    // The fixture with the piano against the north wall between two hiding places.
    static GameObject Parlour() => LevelWorld.Build(LevelWorld.Fixture.Replace("#S.A.B.C#", "#S.APB.C#"));

    sealed class Trap : IDisposable
    {
        /// <summary>
        /// Field initialisers run in the order written, so the world is already up when the Overlay
        /// object is created below.
        /// </summary>
        public readonly LevelWorld World = new(Parlour());
        public readonly MusicArtistHandler Handler;
        public readonly GameObject Overlay = new("Pain");

        public Trap()
        {
            Handler = World.Level.GetComponentInChildren<MusicArtistHandler>()!;
            Overlay.SetActive(false);
            World.Player.painOverlay = Overlay;
            World.Step(2);
            // The countdown is never started here, so the controls are still off. They must be on
            // for the trap's hiding them to show.
            foreach (var control in World.Hub.gpButtons) control.SetActive(true);
        }

        public Animator Figure => Handler.MusicArtist.GetComponent<Animator>()!;

        /// <summary>Just inside the trap's volume, at the given height above the floor.</summary>
        public Vector3 Inside(float height = 0f) => Handler.transform.position with { Y = height } + new Vector3(1.2f, 0f, 0f);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_player_steps_in_then_the_controls_go_standing_up_half_a_second_turning_and_attacking_and_a_second_later_the_death()
    {
        using var trap = new Trap();
        var world = trap.World;
        Assert.True(trap.Figure.GetBool("PianoPlay"));
        Assert.Same(world.Player, trap.Handler.LunnetPlayer);
        // A value other than full or empty, so that the check after the death can tell that the
        // bar was left alone.
        world.Screen.HealthFilledBar.fillAmount = 0.8f;

        world.MovePlayer(trap.Inside(height: 1.5f));
        var entered = world.StepUntil(() => trap.Figure.GetBool("StandUp"));
        Assert.All(world.Hub.gpButtons, c => Assert.False(c.activeSelf));
        // Attack works as a ready flag: it is true while the trap waits and false once it has been
        // set off.
        Assert.False(trap.Handler.Attack);

        var attacked = world.StepUntil(() => trap.Figure.GetBool("Attack"));
        Assert.Equal(0.5, attacked - entered, 0.02);
        var figure = trap.Handler.MusicArtist.transform;
        var toPlayer = world.Player.transform.position - figure.position;
        Assert.Equal(0f, figure.forward.Y, 4);
        // The height difference is removed because the figure turns only about the vertical axis.
        // A dot product above 0.999 means within about 2.6 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(toPlayer with { Y = 0f }), figure.forward) > 0.999f);

        var died = world.StepUntil(() => world.Player.isDead);
        Assert.Equal(1.0, died - entered, 0.02);
        // The death does not come from draining health: hit points remain and the bar keeps its
        // value. It also happens although LevelWorld makes the player invulnerable.
        Assert.Equal(0.5f, world.Player.hitPoints);
        Assert.True(trap.Overlay.activeSelf);
        Assert.Equal(0.8f, world.Screen.HealthFilledBar.fillAmount);
        world.StepUntil(() => world.Screen.isLevelFailed);
    }

    /// <summary>
    /// "player" differs from the real tag only in case, so the comparison must be case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("Untagged")]
    public void A_colliders_tag_other_than_Player_does_nothing(string tag)
    {
        using var trap = new Trap();
        var visitor = new GameObject("Visitor") { tag = tag };
        visitor.AddComponent<BoxCollider>();
        EngineObject.Instantiate(visitor, trap.Inside(1f), Quaternion.Identity);

        // Longer than the whole one-second sequence, so a trap set off by mistake would have shown
        // itself.
        trap.World.StepSeconds(1.5);

        Assert.True(trap.Handler.Attack);
        Assert.False(trap.Figure.GetBool("StandUp"));
        Assert.All(trap.World.Hub.gpButtons, c => Assert.True(c.activeSelf));
    }

    [Fact]
    public void A_second_entry_does_nothing_and_switching_the_trap_off_mid_attack_spares_the_player()
    {
        using var trap = new Trap();
        var world = trap.World;
        world.MovePlayer(trap.Inside());
        world.StepSeconds(0.1);
        // 0.1 s after the entry is before the attack at 0.5 s, so both the attack and the death
        // are still pending and must be dropped.
        trap.Handler.gameObject.SetActive(false);
        world.StepSeconds(1.5);
        Assert.False(world.Player.isDead);

        trap.Handler.gameObject.SetActive(true);
        // The player has to leave the volume first, or the move back in would not count as a new
        // entry.
        world.MovePlayer(world.Level.PlayerSpawnPoint.position);
        world.StepSeconds(0.2);
        // The first entry hid the controls. Shown again, they would reveal a second firing by
        // disappearing.
        world.Hub.showButtons();
        world.MovePlayer(trap.Inside());
        world.StepSeconds(1.5);

        Assert.All(world.Hub.gpButtons, c => Assert.True(c.activeSelf));
        Assert.False(world.Player.isDead);
    }
}
