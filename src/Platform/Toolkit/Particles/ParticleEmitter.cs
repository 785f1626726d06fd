using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>Throws particles out on scaled time. A <see cref="CanvasParticle"/> on its object or above draws them.</summary>
public sealed class ParticleEmitter : Component
{
    private const int MostParticles = 2000;

    private readonly List<Particle> _particles = [];
    private float _owed;

    [SceneData] public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Particles per second while it plays. With none it stops by itself after its burst.</summary>
    [SceneData] public float Rate { get; set; } = 20;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    [SceneData] public int Burst { get; set; }

    [SceneData] public float Lifetime { get; set; } = 1;

    /// <summary>Of the fastest particles; the slowest have half of it.</summary>
    [SceneData] public float Speed { get; set; } = 200;

    /// <summary>The width in degrees of the fan that they leave in, about the emitter's up.</summary>
    [SceneData] public float Spread { get; set; } = 360;

    [SceneData] public Vector2 Gravity { get; set; }
    [SceneData] public float StartSize { get; set; } = 16;
    [SceneData] public float EndSize { get; set; } = 8;
    [SceneData] public Color StartColor { get; set; } = Color.White;
    [SceneData] public Color EndColor { get; set; } = Color.White with { A = 0 };

    public bool IsPlaying { get; private set; }

    public int Count => _particles.Count;

    internal ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Play()
    {
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Throws no more; those in flight live on.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _particles.Clear();
    }

    protected override void OnUpdate()
    {
        var seconds = Clock.DeltaTime;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity += Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Age = Lifetime > 0 ? particle.Age + seconds / Lifetime : 1;
        }
        _particles.RemoveAll(static particle => particle.Age >= 1);

        if (!IsPlaying)
            return;
        _owed += Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        IsPlaying = Rate > 0 || Count > 0;
    }

    private void Emit(int count)
    {
        for (; count > 0 && Count < MostParticles; count--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Spread) * (Random.Shared.NextSingle() - 0.5f));
            _particles.Add(new(default, new Vector2(sin, cos) * Speed * (1 + Random.Shared.NextSingle()) / 2, 0));
        }
    }
}
