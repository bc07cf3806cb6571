using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Plays the particle system on its object while it is enabled, and stops it when disabled.</summary>
public sealed class ParticleSystemTrigger : Behaviour
{
    protected override void OnEnabled() => GetComponent<ParticleSystem>()?.Play();

    protected override void OnDisabled() => GetComponent<ParticleSystem>()?.Stop();
}

/// <summary>
/// Plays the particle system on its object now and then: a random wait in [<see cref="MinTime"/>,
/// <see cref="MaxTime"/>], a play of <see cref="Duration"/> seconds (the system's own duration for
/// 0), a stop, and again, while it is enabled.
/// </summary>
public sealed class ParticleSystemRandomTimeLooper : Behaviour
{
    private float _maxTime = 1f;
    private ParticleSystem? _particleSystem;

    public float MinTime { get; set; }

    /// <summary>Never below <see cref="MinTime"/>: a lower value is raised to it.</summary>
    public float MaxTime
    {
        get => _maxTime;
        set => _maxTime = MathF.Max(value, MinTime);
    }

    public float Duration { get; set; }

    public int Plays { get; private set; }

    protected override void OnCreated() => _particleSystem = GetComponent<ParticleSystem>();

    protected override void OnEnabled()
    {
        _particleSystem?.Stop();
        SceneObject.Promise(Loop, PromiseMode.Single);
    }

    protected override void OnDisabled()
    {
        SceneObject.CancelPromise(Loop);
        _particleSystem?.Stop();
    }

    private async Promise Loop()
    {
        while (_particleSystem is { } system)
        {
            await Timeline.Delay(EngineRandom.Range(MinTime, MaxTime));
            system.Play();
            Plays++;
            await Timeline.Delay(Duration > 0f ? Duration : system.Duration);
            system.Stop();
        }
    }
}

/// <summary>Switches every renderer on its object and its active descendants together with itself.</summary>
public sealed class RenderersGroup : Behaviour
{
    private readonly List<Renderer> _childs = [];

    public void SetChildsEnabled(bool enabled) => SetEnabled(SceneObject, _childs, enabled);

    /// <summary>Gathers the renderers on <paramref name="root"/> and its active descendants into <paramref name="childs"/> and switches them.</summary>
    internal static void SetEnabled(SceneObject root, List<Renderer> childs, bool enabled)
    {
        childs.Clear();
        root.GetComponentsInChildren(childs);
        foreach (var renderer in childs)
        {
            renderer.Enabled = enabled;
        }
    }

    protected override void OnEnabled() => SetChildsEnabled(true);

    protected override void OnDisabled() => SetChildsEnabled(false);
}

/// <summary>Switches the renderers on its object and its active descendants on or off once, when it is created.</summary>
public sealed class RendererGroupOnLoadTrigger : Behaviour
{
    private readonly List<Renderer> _childs = [];

    public enum Trigger
    {
        Enable = 0,
        Disable = 1,
    }

    public Trigger OnLoad { get; set; }

    public void Enable() => Set(true);

    public void Disable() => Set(false);

    protected override void OnStart()
    {
        switch (OnLoad)
        {
            case Trigger.Enable:
                Enable();
                break;
            case Trigger.Disable:
                Disable();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(OnLoad), OnLoad, "a renderer group is switched on or off");
        }
    }

    private void Set(bool enabled) => RenderersGroup.SetEnabled(SceneObject, _childs, enabled);
}
