namespace Hostbridge;

/// <summary>
/// A simple emitter in the plane of its node: it lets out particles at a rate and in bursts over cycles
/// of <see cref="duration"/> seconds, each with a lifetime, speed, size and turn picked from ranges, moved
/// by gravity and coloured along its life. A <see cref="ParticleDrawer"/> on the same node draws
/// them. Particles live in the node's local units; the emitter plays when its node becomes active unless
/// told otherwise.
/// </summary>
public sealed class ParticleSystem : SceneBehaviour
{
    private Particle[] _particles = new Particle[32];
    private Random _random = new(NextSeed());
    private float _time;
    private float _previousTime = -1f;
    private float _owed;
    private ParticleDrawer? _renderer;

    public float duration { get; set; } = 5f;

    public bool loop { get; set; } = true;

    public bool playOnAwake { get; set; } = true;

    public int maxParticles { get; set; } = 1000;

    public bool useUnscaledTime { get; set; }

    public float simulationSpeed { get; set; } = 1f;

    /// <summary>Particles a second while playing.</summary>
    public float rateOverTime { get; set; } = 10f;

    public List<ParticleBurst> bursts { get; } = new();

    public ParticleRange startLifetime { get; set; } = new(5f);

    /// <summary>Local units a second, along the emission direction.</summary>
    public ParticleRange startSpeed { get; set; } = new(5f);

    public ParticleRange startSize { get; set; } = new(1f);

    /// <summary>Degrees, and degrees a second.</summary>
    public ParticleRange startRotation { get; set; } = new(0f);

    public ParticleRange angularVelocity { get; set; } = new(0f);

    public Color startColor { get; set; } = Color.white;

    /// <summary>Local units a second squared; negative y pulls down.</summary>
    public Vector2 gravity { get; set; }

    /// <summary>The direction particles leave in, in degrees from the x axis, and how far either side of it they may stray.</summary>
    public float emitAngle { get; set; } = 90f;

    public float emitSpread { get; set; }

    /// <summary>The box around the node's origin that particles start in; zero for a point.</summary>
    public Vector2 shapeSize { get; set; }

    /// <summary>Colours across a particle's life, evenly spaced, multiplying the start colour; none keeps it.</summary>
    public Color[]? colorOverLifetime { get; set; }

    public Sprite? sprite { get; set; }

    /// <summary>Seeds the random picks, so the same settings give the same particles.</summary>
    public int randomSeed
    {
        set => _random = new Random(value);
    }

    public bool isPlaying { get; private set; }

    public bool isEmitting => isPlaying;

    public bool isStopped => !isPlaying && particleCount == 0;

    public int particleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    /// <summary>Starts a cycle from its beginning unless one is playing.</summary>
    public void Play()
    {
        if (isPlaying)
        {
            return;
        }

        isPlaying = true;
        _time = 0f;
        _previousTime = -1f;
        _owed = 0f;
    }

    /// <summary>Stops letting particles out; those alive live out their lives.</summary>
    public void Stop() => isPlaying = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        particleCount = 0;
        Renderer?.SetVerticesDirty();
    }

    /// <summary>Lets out particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && particleCount < Math.Max(0, maxParticles); i++)
        {
            if (particleCount == _particles.Length)
            {
                Array.Resize(ref _particles, _particles.Length * 2);
            }

            _particles[particleCount++] = NewParticle();
        }
    }

    internal ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, particleCount);

    /// <summary>The colour of a particle at a share of its life.</summary>
    internal Color ColorAt(float life)
    {
        Color[]? keys = colorOverLifetime;
        if (keys is null || keys.Length == 0)
        {
            return startColor;
        }

        if (keys.Length == 1)
        {
            return startColor * keys[0];
        }

        float at = Math.Clamp(life, 0f, 1f) * (keys.Length - 1);
        int i = Math.Min((int)at, keys.Length - 2);
        return startColor * Color.LerpUnclamped(keys[i], keys[i + 1], at - i);
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            Stop();
            Play();
        }
    }

    protected override void Update()
    {
        if (!isPlaying && particleCount == 0)
        {
            return;
        }

        float dt = (useUnscaledTime ? Time.unscaledFrameDelta : Time.frameDelta) * MathF.Max(simulationSpeed, 0f);
        Age(dt);
        if (isPlaying)
        {
            Let(dt);
        }

        Renderer?.SetVerticesDirty();
    }

    private ParticleDrawer? Renderer => _renderer ??= Get<ParticleDrawer>();

    private void Let(float dt)
    {
        _time += dt;
        _owed += MathF.Max(rateOverTime, 0f) * dt;
        int due = (int)_owed;
        _owed -= due;
        Emit(due);
        float end = duration > 0f ? duration : 0f;
        foreach (ParticleBurst burst in bursts)
        {
            if (burst.time > _previousTime && burst.time <= MathF.Min(_time, end))
            {
                Emit(burst.count);
            }
        }

        _previousTime = _time;
        if (_time < end)
        {
            return;
        }

        if (loop && end > 0f)
        {
            _time -= end;
            _previousTime = -1f;
        }
        else
        {
            isPlaying = false;
        }
    }

    private void Age(float dt)
    {
        Vector2 pull = gravity * dt;
        for (int i = 0; i < particleCount; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--particleCount];
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private Particle NewParticle()
    {
        float angle = (emitAngle + (_random.NextSingle() - 0.5f) * emitSpread) * MathUtil.Deg2Rad;
        float speed = startSpeed.Pick(_random);
        Vector2 box = shapeSize;
        return new Particle
        {
            Position = new Vector2((_random.NextSingle() - 0.5f) * box.x, (_random.NextSingle() - 0.5f) * box.y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = MathF.Max(startLifetime.Pick(_random), 1e-3f),
            Size = startSize.Pick(_random),
            Rotation = startRotation.Pick(_random),
            Spin = angularVelocity.Pick(_random),
        };
    }

    // Seeds count per engine, so what an engine's particles do never depends on other engines in the process.
    private static int NextSeed() => Interlocked.Increment(ref EngineLocal<SeedCounter>.OfCurrent(static () => new SeedCounter()).Last);

    private sealed class SeedCounter
    {
        public int Last;
    }
}
