using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Particles;

/// <summary>
/// Emits and moves particles, stepped by scaled time in the animation phase while it is enabled
/// on an active object; its <see cref="ParticleRenderer"/> (added with it when missing) draws them.
/// Playing runs emission cycles of <see cref="Duration"/> seconds: particles at
/// <see cref="RateOverTime"/> × <see cref="RateMultiplier"/> a second plus the
/// <see cref="Bursts"/>, once or looping. Live particles age, fall by gravity and die at the end of
/// their life whether or not the system still plays; <see cref="Emit(int)"/> adds particles at any time.
/// Each step first ages and moves the live particles, then emits, so a particle born in a step has
/// age 0 at its end.
/// </summary>
public sealed class ParticleSystem : Behaviour, ICopyHook
{
    /// <summary>The world's pull, in units per second squared, scaled by <see cref="GravityModifier"/>.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private const float LifeTolerance = 1e-5f;

    private Particle[] _particles = [];
    private int _count;
    private int[] _burstsFired = [];
    private double _emissionDebt;
    private float _time;
    private bool _playing;
    private bool _emitting;
    private bool _stopActionDue;
    private bool _warnedAboutShape;
    private Random _random = new();
    private float _duration = 5f;
    private int _maxParticles = 1000;
    private AnimationCurve? _sizeOverLifetime;

    /// <summary>Seconds of one emission cycle (at least 0.01).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(0.01f, value) : 5f;
    }

    public bool Looping { get; set; } = true;

    /// <summary>Plays when the component is enabled on an active object (unless it is playing already).</summary>
    public bool PlayOnActivation { get; set; } = true;

    /// <summary>Live particles never exceed this; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_count > _maxParticles)
            {
                _count = _maxParticles;
            }
        }
    }

    /// <summary>Seconds a new particle lives.</summary>
    public MinMaxFloat StartLifetime { get; set; } = 5f;

    /// <summary>Units per second a new particle sets off with, in its shape's direction.</summary>
    public MinMaxFloat StartSpeed { get; set; } = 5f;

    /// <summary>Width and height of a new particle's quad, in units.</summary>
    public MinMaxFloat StartSize { get; set; } = 1f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; }

    public ParticleStopAction StopAction { get; set; }

    /// <summary>Switches rate and bursts; live particles and <see cref="Emit(int)"/> are not affected.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second, multiplied by <see cref="RateMultiplier"/>.</summary>
    public float RateOverTime { get; set; } = 10f;

    public float RateMultiplier { get; set; } = 1f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; }

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Width and height of the box shape, in local units.</summary>
    public Vector2 ShapeBoxSize { get; set; } = Vector2.One;

    /// <summary>The sprite whose drawn rectangle the sprite shape emits from.</summary>
    public SpriteRenderer? ShapeSprite { get; set; }

    /// <summary>Multiplies the start size over the particle's life (0..1); null for none. A curve without keys is refused.</summary>
    public AnimationCurve? SizeOverLifetime
    {
        get => _sizeOverLifetime;
        set
        {
            if (value is { Length: 0 })
            {
                Log.Error($"ParticleSystem on '{Name}': a size-over-lifetime curve without keys was ignored.");
                return;
            }

            _sizeOverLifetime = value;
        }
    }

    /// <summary>Multiplies the start colour over the particle's life (0..1); null for none.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public ParticleRenderer? Renderer => GetComponent<ParticleRenderer>();

    public int ParticleCount => _count;

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>, or until a cycle that does not loop has ended and its particles died.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _playing && _emitting;

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsPlayingOrAlive => _playing || _count > 0;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => _time;

    /// <summary>Source of the randomness of new particles; tests may seed it.</summary>
    internal Random Random
    {
        get => _random;
        set => _random = value;
    }

    /// <summary>Starts emitting from the beginning of a cycle; nothing when it is emitting already.</summary>
    public void Play(bool withChildren = true)
    {
        ForSelfAndChildren(withChildren, static system => system.PlaySelf());
    }

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> the live particles go too.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        ForSelfAndChildren(withChildren, system => system.StopSelf(behavior));
    }

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        ForSelfAndChildren(withChildren, static system => system._count = 0);
    }

    /// <summary>Clears and plays again from the start of a cycle.</summary>
    public void Restart(bool withChildren = true)
    {
        ForSelfAndChildren(withChildren, static system =>
        {
            system._count = 0;
            system._playing = false;
            system.PlaySelf();
        });
    }

    /// <summary>Emits <paramref name="count"/> particles from the shape now, playing or not.</summary>
    public void Emit(int count) => EmitParticles(count, null, applyShape: true);

    /// <summary>
    /// Emits <paramref name="count"/> particles at <paramref name="position"/> (in the simulation
    /// space: local to the system, or the world), spread around it by the shape when
    /// <paramref name="applyShape"/>.
    /// </summary>
    public void Emit(int count, Vector3 position, bool applyShape = true) => EmitParticles(count, position, applyShape);

    /// <summary>Copies live particles into <paramref name="buffer"/>, oldest first; returns how many.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>Replaces the live particles with <paramref name="particles"/> (up to <see cref="MaxParticles"/>).</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        var n = Math.Min(particles.Length, _maxParticles);
        EnsureCapacity(n);
        particles[..n].CopyTo(_particles);
        _count = n;
    }

    /// <summary>The colour a particle is drawn with now: its start colour times the colour over its life.</summary>
    public Color CurrentColor(in Particle particle) =>
        ColorOverLifetime is { } gradient ? particle.StartColor * gradient.Evaluate(particle.NormalizedAge) : particle.StartColor;

    /// <summary>The size a particle is drawn with now: its start size times the size over its life.</summary>
    public float CurrentSize(in Particle particle) =>
        _sizeOverLifetime is { } curve ? particle.StartSize * curve.Evaluate(particle.NormalizedAge) : particle.StartSize;

    /// <summary>The live particles, for the renderer.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => _particles.AsSpan(0, _count);

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // A copy starts empty and stopped, with its own randomness; settings came with the field copy.
        _random = new Random();
        _particles = [];
        _count = 0;
        _playing = false;
        _emitting = false;
        _stopActionDue = false;
        _time = 0f;
        _emissionDebt = 0d;
    }

    protected override void OnCreated()
    {
        if (GetComponent<ParticleRenderer>() is null)
        {
            SceneObject.AddComponent<ParticleRenderer>();
        }
    }

    protected override void OnEnabled()
    {
        ParticleSimulation.Of(Host).Add(this);
        if (PlayOnActivation && !_playing)
        {
            PlaySelf();
        }
    }

    protected override void OnDisabled() => ParticleSimulation.Of(Host).Remove(this);

    protected override void OnDestroyed() => ParticleSimulation.Of(Host).Remove(this);

    internal void Step(float dt)
    {
        if (!(dt > 0f))
        {
            return;
        }

        AgeAndMove(dt);
        if (_playing && _emitting)
        {
            RunEmission(dt);
        }

        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
            _stopActionDue = true;
        }

        if (_stopActionDue && _count == 0)
        {
            _stopActionDue = false;
            RunStopAction();
        }
    }

    private void AgeAndMove(float dt)
    {
        var pull = GravityModifier == 0f ? Vector3.Zero : GravityInSimulationSpace() * (GravityModifier * dt);
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            p.RemainingLifetime -= dt;

            // The tolerance keeps a life of 0.5 s from outlasting five steps of 0.1 s by a rounding error.
            if (p.RemainingLifetime <= LifeTolerance)
            {
                continue;
            }

            p.Velocity += pull;
            p.Position += p.Velocity * dt;
            _particles[kept++] = p;
        }

        _count = kept;
    }

    private void RunEmission(float dt)
    {
        var remaining = dt;
        while (remaining > 0f)
        {
            var step = Math.Min(remaining, _duration - _time);
            var cycleEnd = _time + step;
            if (EmissionEnabled)
            {
                _emissionDebt += RateOverTime * RateMultiplier * (double)step;
                var due = (int)Math.Floor(_emissionDebt + 1e-6);
                if (due > 0)
                {
                    _emissionDebt -= due;
                    EmitParticles(due, null, applyShape: true);
                }

                FireBursts(cycleEnd);
            }

            _time = cycleEnd;
            remaining -= step;
            if (_time < _duration - 1e-6f)
            {
                continue;
            }

            if (!Looping)
            {
                _emitting = false;
                _time = _duration;
                return;
            }

            _time = 0f;
            Array.Clear(_burstsFired);
        }
    }

    private void FireBursts(float cycleTime)
    {
        if (_burstsFired.Length != Bursts.Count)
        {
            Array.Resize(ref _burstsFired, Bursts.Count);
        }

        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            while (_burstsFired[b] < cycles && burst.Time + (_burstsFired[b] * burst.Interval) <= cycleTime + 1e-6f)
            {
                _burstsFired[b]++;
                EmitParticles(burst.Count, null, applyShape: true);
            }
        }
    }

    private void EmitParticles(int count, Vector3? position, bool applyShape)
    {
        count = Math.Min(Math.Max(0, count), _maxParticles - _count);
        if (count <= 0)
        {
            return;
        }

        WarnAboutMissingShapeSprite();
        EnsureCapacity(_count + count);
        var world = SimulationSpace == ParticleSimulationSpace.World;
        var transform = Transform;
        for (var i = 0; i < count; i++)
        {
            var (offset, direction) = ParticleShapeSampler.Sample(this, _random);
            if (!applyShape)
            {
                offset = Vector3.Zero;
            }

            if (world)
            {
                offset = position.HasValue ? transform.TransformDirection(offset) : transform.TransformPoint(offset);
                direction = transform.TransformDirection(direction);
            }

            var lifetime = Math.Max(0f, StartLifetime.Pick(_random));
            _particles[_count++] = new Particle
            {
                Position = (position ?? Vector3.Zero) + offset,
                Velocity = direction * StartSpeed.Pick(_random),
                StartLifetime = lifetime,
                RemainingLifetime = lifetime,
                StartSize = StartSize.Pick(_random),
                StartColor = StartColor.Pick(_random),
            };
        }
    }

    private void PlaySelf()
    {
        if (_playing && _emitting)
        {
            return;
        }

        _playing = true;
        _emitting = true;
        _stopActionDue = false;
        _time = 0f;
        _emissionDebt = 0d;
        Array.Clear(_burstsFired);
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        if (_playing)
        {
            _stopActionDue = true;
        }

        _playing = false;
        _emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
        {
            _count = 0;
        }
    }

    private void RunStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                SceneObject.Destroy();
                break;
        }
    }

    private Vector3 GravityInSimulationSpace()
    {
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            return Gravity;
        }

        // Local particles still fall down the world: turn the pull into the system's axes.
        return Transform.InverseTransformDirection(Gravity);
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed)
        {
            return;
        }

        var size = Math.Max(16, _particles.Length * 2);
        while (size < needed)
        {
            size *= 2;
        }

        Array.Resize(ref _particles, Math.Min(size, Math.Max(needed, _maxParticles)));
    }

    private void WarnAboutMissingShapeSprite()
    {
        if (Shape != ParticleShape.Sprite || _warnedAboutShape || (ShapeSprite is { } sprite && sprite && sprite.Sprite is not null))
        {
            return;
        }

        _warnedAboutShape = true;
        Log.Warning($"ParticleSystem on '{Name}': the sprite shape has no sprite; particles come from the system's origin.");
    }

    private void ForSelfAndChildren(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        var systems = new List<ParticleSystem>();
        GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            action(system);
        }
    }
}
