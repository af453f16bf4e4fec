using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Rendering;

/// <summary>
/// A particle effect simulated by the engine, so the game (and its tests) can Play, Stop and ask IsPlaying, and the
/// host only draws the live particles. Particles live in the local space of the effect's object; gravity is in the
/// same space. Every random draw comes from the world's generator, so a seeded world replays the same effect.
/// Storage is allocated once per capacity: a running effect allocates nothing per frame.
/// <para>
/// A cycle lasts <see cref="Duration"/> seconds: it opens with <see cref="BurstCount"/> particles at once and emits
/// <see cref="EmissionRate"/> more per second. A looping effect runs cycles until stopped; any other effect stops
/// emitting after one cycle and stops playing by itself once its last particle has died.
/// </para>
/// </summary>
public sealed class ParticleEffect : Behaviour, IDrawable
{
    private Particle[] _particles = [];
    private int _count;
    private float _cycleTime;
    private float _emissionDebt;
    private WorldMatrixCache _matrix;

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public int BurstCount { get; set; }
    /// <summary>Particles per second while emitting, on top of each cycle's burst.</summary>
    public float EmissionRate { get; set; }
    public FloatRange Lifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 1f;
    public FloatRange StartSize { get; set; } = 0.2f;
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When not empty, each particle takes one of these at random instead of <see cref="StartColor"/> (confetti).</summary>
    public IReadOnlyList<Color> StartColors { get; set; } = [];
    /// <summary>Acceleration in local units per second squared; (0, −9.8) pulls down.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>The fraction of speed lost per second, for confetti that floats.</summary>
    public float Damping { get; set; }
    /// <summary>The centre of the emission cone in degrees; 90 is straight up.</summary>
    public float DirectionAngle { get; set; } = 90f;
    /// <summary>The full width of the emission cone in degrees; 360 sends particles every way.</summary>
    public float SpreadAngle { get; set; } = 360f;
    public ParticleEmitterShape Shape { get; set; } = ParticleEmitterShape.Point;
    /// <summary>The radius (in X) for a circle, the width and height for a rectangle.</summary>
    public Vector2 ShapeSize { get; set; } = Vector2.One;
    /// <summary>Size at death as a fraction of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;
    /// <summary>Whether particles fade to transparent over their life.</summary>
    public bool FadeOut { get; set; } = true;
    public int MaxParticles { get; set; } = 200;
    public bool PlayOnAwake { get; set; }
    public bool UseUnscaledTime { get; set; }
    public Sprite Sprite { get; set; } = Sprite.Circle;
    public int SortingOrder { get; set; }

    /// <summary>From Play until Stop, or until a one-cycle effect has emitted everything and its particles have died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public bool IsDrawn => IsActiveAndEnabled && _count > 0;

    public Matrix4x4 LocalToWorld => _matrix.LocalToWorld(Transform);

    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }
        EnsureCapacity();
        IsPlaying = true;
        IsEmitting = true;
        _cycleTime = 0f;
        _emissionDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their life unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnAdded()
    {
        base.OnAdded();
        World.Rendering.Register(this);
    }

    protected internal override void OnRemoved()
    {
        World.Rendering.Unregister(this);
        base.OnRemoved();
    }

    protected internal override void Update()
    {
        var delta = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (delta > 0f)
        {
            Simulate(delta);
        }
    }

    private void Simulate(float delta)
    {
        Age(delta);
        if (IsEmitting)
        {
            EmitOver(delta);
        }
        if (IsPlaying && !IsEmitting && _count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Age(float delta)
    {
        var keep = 0;
        var damping = Math.Clamp(1f - Damping * delta, 0f, 1f);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * delta) * damping;
            p.Position += p.Velocity * delta;
            p.Rotation += p.AngularVelocity * delta;
            Shade(ref p);
            // Compacting in place keeps the survivors in birth order, so the drawing order never jumps.
            _particles[keep++] = p;
        }
        _count = keep;
    }

    private void EmitOver(float delta)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        while (delta > 0f && IsEmitting)
        {
            var step = MathF.Min(delta, duration - _cycleTime);
            _emissionDebt += MathF.Max(EmissionRate, 0f) * step;
            var whole = (int)_emissionDebt;
            _emissionDebt -= whole;
            Emit(whole);
            _cycleTime += step;
            delta -= step;
            if (_cycleTime < duration)
            {
                continue;
            }
            if (Looping)
            {
                _cycleTime = 0f;
                Emit(BurstCount);
            }
            else
            {
                IsEmitting = false;
            }
        }
    }

    private void Emit(int count)
    {
        var random = World.Random;
        for (var n = 0; n < count && _count < _particles.Length; n++)
        {
            var angle = (DirectionAngle + (random.Value - 0.5f) * SpreadAngle) * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            var speed = StartSpeed.Sample(random);
            var size = StartSize.Sample(random);
            var color = StartColors.Count > 0 ? StartColors[random.Range(0, StartColors.Count)] : StartColor;
            ref var p = ref _particles[_count++];
            p = new Particle
            {
                Position = SpawnPosition(),
                Velocity = new Vector2(cos * speed, sin * speed),
                Rotation = StartRotation.Sample(random),
                AngularVelocity = AngularVelocity.Sample(random),
                Lifetime = MathF.Max(Lifetime.Sample(random), 1e-3f),
                StartSize = size,
                StartColor = color,
            };
            Shade(ref p);
        }
    }

    private Vector2 SpawnPosition()
    {
        var random = World.Random;
        switch (Shape)
        {
            case ParticleEmitterShape.Circle:
                // The square root spreads points evenly over the disc instead of bunching them at its centre.
                var radius = ShapeSize.X * MathF.Sqrt(random.Value);
                var (sin, cos) = MathF.SinCos(random.Value * 2f * MathF.PI);
                return new Vector2(cos * radius, sin * radius);
            case ParticleEmitterShape.Rect:
                return new Vector2((random.Value - 0.5f) * ShapeSize.X, (random.Value - 0.5f) * ShapeSize.Y);
            default:
                return Vector2.Zero;
        }
    }

    private void Shade(ref Particle p)
    {
        var t = p.NormalizedAge;
        p.Size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
        p.Color = FadeOut ? p.StartColor.WithAlpha(p.StartColor.A * (1f - t)) : p.StartColor;
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (_particles.Length != capacity)
        {
            var resized = new Particle[capacity];
            _count = Math.Min(_count, capacity);
            _particles.AsSpan(0, _count).CopyTo(resized);
            _particles = resized;
        }
    }
}
