using System.Numerics;

namespace Hideout.Platform;

/// <summary>
/// CPU particles drawn by the device as camera-facing squares: emitted from the object's position into a cone
/// around its up direction, falling with gravity, their colour going from startColor to endColor over their life.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Particles emitted per second while playing.</summary>
    public float emissionRate = 10f;
    public float lifetime = 1.5f;
    public float startSpeed = 1f;
    public float startSize = 0.2f;
    /// <summary>Size at the end of a particle's life, as a multiple of its start size.</summary>
    public float endSizeFactor = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    /// <summary>Downward acceleration in units per second squared (negative rises, like smoke).</summary>
    public float gravity;
    /// <summary>Half-angle in degrees of the cone particles leave in; 180 spreads them all around.</summary>
    public float spreadAngle = 25f;
    public int maxParticles = 200;
    public bool playOnAwake = true;

    readonly List<Particle> particles = [];
    bool playing;
    float emitDebt;

    public bool isPlaying => playing;
    public int particleCount => particles.Count;
    public IReadOnlyList<Particle> Particles => particles;

    protected internal override void Awake() => playing = playOnAwake;

    protected internal override void OnEnable() => RenderSystem.Of().particleSystems.Add(this);

    protected internal override void OnDisable() => RenderSystem.Of().particleSystems.Remove(this);

    /// <summary>Starts emitting at the emission rate.</summary>
    public void Play() => playing = true;

    /// <summary>Stops emitting; live particles live out their lifetime.</summary>
    public void Stop()
    {
        playing = false;
        emitDebt = 0f;
    }

    public void Clear() => particles.Clear();

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var random = Engine.Current.Random;
        var origin = transform.position;
        var rotation = transform.rotation;
        for (int i = 0; i < count && particles.Count < maxParticles; i++)
        {
            var direction = Vector3.Transform(RandomDirectionInCone(random), rotation);
            particles.Add(new Particle { position = origin, velocity = direction * startSpeed, lifetime = lifetime, size = startSize, color = startColor });
        }
    }

    Vector3 RandomDirectionInCone(System.Random random)
    {
        float cosMax = MathF.Cos(spreadAngle * MathX.Deg2Rad);
        float y = 1f - (float)random.NextDouble() * (1f - cosMax);
        float around = (float)random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        return new Vector3(r * MathF.Cos(around), y, r * MathF.Sin(around));
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var fall = new Vector3(0f, -gravity * dt, 0f);
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) { particles.RemoveAt(i); continue; }
            p.velocity += fall;
            p.position += p.velocity * dt;
            float life = p.age / p.lifetime;
            p.color = Color.Lerp(startColor, endColor, life);
            p.size = startSize * (1f + (endSizeFactor - 1f) * life);
            particles[i] = p;
        }
        if (!playing) return;
        emitDebt += emissionRate * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
    }
}
