/*
 * Tests particle emission and fading, the clamping of quality levels, and the renderer's list of
 * lights. Each test starts its own TestEngine, sets components up before loading their object, and
 * steps time where the effect depends on it. Results are read from the component itself or from
 * the RenderSystem that collects what is to be drawn.
 */
using System.Numerics;
using Hideout.Platform;

namespace Hideout.Platform.Tests.Animation;

public class EffectsTests
{
    [Fact]
    public void Particles_are_emitted_at_their_rate_fall_and_die_after_their_lifetime()
    {
        using var t = new TestEngine();
        var go = new GameObject("sparks");
        var ps = go.AddComponent<ParticleSystem>();
        ps.emissionRate = 30;
        ps.lifetime = 1;
        ps.gravity = 9.8f;
        ps.startSpeed = 0;
        t.Load(go);
        t.StepSeconds(0.5);
        // 30 per second for 0.5 s gives 15, with one either way for the frame boundaries.
        Assert.InRange(ps.particleCount, 14, 16);
        // With no start speed only gravity moves a particle, so one just emitted may still be at
        // height 0.
        Assert.All(ps.Particles, p => Assert.True(p.position.Y < 0 || p.age < 0.05f));

        ps.Stop();
        Assert.False(ps.isPlaying);
        // 1.1 s outlasts the 1 s lifetime of the youngest particle. Emit below works even though
        // the system is stopped.
        t.StepSeconds(1.1);
        Assert.Equal(0, ps.particleCount);
        ps.Emit(5);
        Assert.Equal(5, ps.particleCount);
        Assert.Same(ps, Assert.Single(t.Engine.GetSystem<RenderSystem>().ParticleSystems));
    }

    [Fact]
    public void Particles_fade_to_their_end_colour_over_their_life()
    {
        using var t = new TestEngine();
        var go = new GameObject("smoke");
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.lifetime = 2;
        ps.startColor = Color.white;
        ps.endColor = Color.black.WithAlpha(0);
        t.Load(go);
        ps.Emit(1);
        // One second is half of the 2 s life, so alpha has gone from 1 halfway to 0.
        t.StepSeconds(1);
        Assert.Equal(0.5f, ps.Particles[0].color.a, 0.02f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void Quality_levels_are_held_between_0_and_2_and_every_change_is_announced_once(int asked, int held)
    {
        using var t = new TestEngine();
        var heard = new List<int>();
        QualitySettings.qualityLevelChanged += heard.Add;
        // Starting from 1 makes each row a real change after clamping: asking for 7 is heard as 1,
        // then 2.
        QualitySettings.SetQualityLevel(1, true);
        QualitySettings.SetQualityLevel(asked, true);
        Assert.Equal(held, QualitySettings.GetQualityLevel());
        Assert.Equal(held == 1 ? [1] : [1, held], heard);
    }

    [Fact]
    public void A_light_is_drawn_while_enabled()
    {
        using var t = new TestEngine();
        var go = new GameObject("lamp");
        var light = go.AddComponent<Light>();
        t.Load(go);
        // The list is fetched once and read again after the change, so it must follow the light's
        // enabled state.
        var lights = t.Engine.GetSystem<RenderSystem>().Lights;
        Assert.Same(light, Assert.Single(lights));
        light.enabled = false;
        Assert.Empty(lights);
    }
}
