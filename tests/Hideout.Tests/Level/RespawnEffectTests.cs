/*
 * Checks when each respawn effect shows its character and how its light behaves, all in simulated
 * time. Stage builds an effect with its three children, instantiates it and runs one frame, so a
 * test begins with the character hidden. Fire then presses the key, and the tests step the world
 * and read the live copy's objects. Times are measured from the end of the frame that saw the
 * press.
 */
using Hideout.Platform;

namespace Hideout.Tests.Level;

/// <summary>The respawn effects hide a character until "Fire1" goes down, then reveal it after their effect.</summary>
public class RespawnEffectTests
{
    sealed class Stage : IDisposable
    {
        public readonly LevelWorld World = new();
        public readonly Behaviour Effect;
        public readonly GameObject Fx;
        public readonly GameObject Character;
        public readonly Light? Light;

        public Stage(Type kind)
        {
            var template = new GameObject("Effect");
            var fx = Child(template, "Fx");
            var character = Child(template, "Character");
            var light = Child(template, "Light").AddComponent<Light>();
            light.intensity = 0.7f;
            // Each effect type names its fields differently, and the smoke effect takes no light.
            switch ((Behaviour)template.AddComponent(kind))
            {
                case CharacterRespawnLightning l: (l.respawnLightningFX, l.lightningLight, l.characterGeometry) = (fx, light, character); break;
                case CharacterRespawnSmoke s: (s.respawnSmokeFX, s.characterGeometry) = (fx, character); break;
                case CharacterRespawnTeleport t: (t.respawnTeleportFX, t.teleportLight, t.characterGeometry) = (fx, light, character); break;
            }
            var live = EngineObject.Instantiate(template);
            // The exact type is compared, and Single fails the test if the live copy does not hold
            // just one such effect. The children below are fetched by index, so they rely on the
            // order in which the template added them: Fx, Character, Light.
            Effect = live.GetComponents<Behaviour>().Single(b => b.GetType() == kind);
            Fx = live.transform.GetChild(0).gameObject;
            Character = live.transform.GetChild(1).gameObject;
            Light = kind == typeof(CharacterRespawnSmoke) ? null : live.transform.GetChild(2).GetComponent<Light>();
            World.Step();
        }

        static GameObject Child(GameObject parent, string name)
        {
            var child = new GameObject(name);
            child.transform.SetParent(parent.transform);
            return child;
        }

        /// <summary>"Fire1" down for the given frames.</summary>
        public void Fire(int frames = 1)
        {
            // The key goes down before the step so that the frame sees it, and is released after
            // the last one. Left Control is the key that triggers "Fire1".
            var device = World.Engine.GetSystem<InputSystem>().Device;
            device.SetKey(KeyCode.LeftControl, true);
            World.Step(frames);
            device.SetKey(KeyCode.LeftControl, false);
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Columns are the effect, the seconds from press to reveal, and the light before the press.
    /// The template's light is 0.7: the lightning effect has set it to 0 by then, the teleport
    /// effect has left it alone, and the smoke effect has none, hence null.
    /// </summary>
    [Theory]
    [InlineData(typeof(CharacterRespawnLightning), 1.35, 0f)]
    [InlineData(typeof(CharacterRespawnSmoke), 0.4, null)]
    [InlineData(typeof(CharacterRespawnTeleport), 1.75, 0.7f)]
    public void One_press_reveals_the_character_after_its_effect(Type kind, double revealAfter, float? lightBefore)
    {
        using var stage = new Stage(kind);
        Assert.False(stage.Fx.activeSelf);
        Assert.False(stage.Character.activeSelf);
        Assert.Equal(lightBefore, stage.Light?.intensity);

        stage.Fire();
        var pressed = stage.World.Now;
        Assert.True(stage.Fx.activeSelf);
        var revealed = stage.World.StepUntil(() => stage.Character.activeSelf);

        Assert.Equal(revealAfter, revealed - pressed, 0.02);
        if (stage.Light is null) return;
        // The light falls from just under 2 to 0 over a second.
        stage.World.Step();
        Assert.InRange(stage.Light.intensity, 1.8f, 2f);
        stage.World.StepSeconds(0.5);
        Assert.Equal(1f, stage.Light.intensity, 0.1f);
        stage.World.StepSeconds(0.5);
        Assert.Equal(0f, stage.Light.intensity);
        stage.World.StepSeconds(3);
        Assert.Equal(0f, stage.Light.intensity);
    }

    [Fact]
    public void The_lightning_flashes_a_quarter_second_after_the_press_until_the_character_shows()
    {
        // Readings fall at about 0.2, 0.3 and 1.3 seconds after the press. They enclose the flash
        // at 0.25 and stop just short of the reveal at 1.35, after which the light would begin to
        // fall.
        using var stage = new Stage(typeof(CharacterRespawnLightning));
        stage.Fire();
        stage.World.StepSeconds(0.2);
        Assert.Equal(0f, stage.Light!.intensity);

        stage.World.StepSeconds(0.1);
        Assert.Equal(2f, stage.Light.intensity);
        stage.World.StepSeconds(1);
        Assert.Equal(2f, stage.Light.intensity);
        Assert.False(stage.Character.activeSelf);
    }

    [Fact]
    public void A_fade_cut_short_goes_on_from_where_it_stood_at_the_next_reveal()
    {
        using var stage = new Stage(typeof(CharacterRespawnTeleport));
        stage.Fire();
        stage.World.StepUntil(() => stage.Character.activeSelf);
        // After 0.4 of the one-second fade the light stands near 1.2. The first change after the
        // second press must lie within 0.1 below that value; a fade starting over from 2 would
        // land outside the range.
        stage.World.StepSeconds(0.4);
        stage.Effect.gameObject.SetActive(false);
        var cut = stage.Light!.intensity;
        stage.Effect.gameObject.SetActive(true);

        stage.Fire();
        stage.World.StepUntil(() => stage.Light.intensity != cut);

        Assert.InRange(stage.Light.intensity, cut - 0.1f, cut);
    }
}
