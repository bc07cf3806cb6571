using Galvor.Controls;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace Galvor.Core;

/// <summary>
/// Stops particle effects that sit inside a panel while the panel is hidden or faded out, and plays
/// them again when it shows. The panels are the <see cref="Control"/>s on its object and above it,
/// collected once when it is created: a control that is not visible stops the particles; otherwise
/// they play while every control's blend is above <see cref="AlphaCutOff"/>, or, with
/// <see cref="BlendMaterial"/>, always, with the product of the blends written into the alpha of
/// their materials' colour. Checked after every frame's updates.
/// </summary>
public sealed class ParticlesTriggerByCanvas : Behaviour, ILateUpdate
{
    private float _alphaCutOff = 0.5f;
    private bool _blendMaterial;
    private string _colorPropertyName = Material.ColorProperty;
    private ParticleSystem? _particleSystem;
    private readonly List<Renderer> _renderers = [];
    private Control[] _parentControls = [];
    private bool _isValid;
    private bool _areParticlesEnabled;

    public float AlphaCutOff
    {
        get => _alphaCutOff;
        set => _alphaCutOff = value;
    }

    public bool BlendMaterial
    {
        get => _blendMaterial;
        set => _blendMaterial = value;
    }

    public string ColorPropertyName
    {
        get => _colorPropertyName;
        set => _colorPropertyName = value;
    }

    public bool AreParticlesEnabled => _areParticlesEnabled;

    /// <summary>Plays (true) or stops and clears (false) the particles, children included, when that changes the state.</summary>
    public void SetParticlesEnabled(bool value)
    {
        if (!_isValid || value == _areParticlesEnabled || _particleSystem is null || _particleSystem.IsDestroyed)
        {
            return;
        }

        _areParticlesEnabled = value;
        if (value)
        {
            _particleSystem.Play();
        }
        else
        {
            _particleSystem.Stop(withChildren: true, ParticleStopBehavior.StopEmittingAndClear);
        }
    }

    public void OnLateUpdate()
    {
        var blend = 1f;
        var aboveCutOff = true;
        foreach (var control in _parentControls)
        {
            if (control.IsDestroyed)
            {
                continue;
            }

            if (!control.Visible)
            {
                SetParticlesEnabled(false);
                return;
            }

            blend *= control.Blend;
            aboveCutOff &= control.Blend > _alphaCutOff;
        }

        if (_blendMaterial)
        {
            foreach (var renderer in _renderers)
            {
                if (!renderer.IsDestroyed)
                {
                    SetBlend(GetMaterial(renderer), blend);
                }
            }

            SetParticlesEnabled(true);
            return;
        }

        SetParticlesEnabled(aboveCutOff);
    }

    /// <summary>The renderer's own material, so the fade stays with this effect.</summary>
    public static Material GetMaterial(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return renderer.Material;
    }

    /// <summary>Writes <paramref name="value"/> into the alpha of the material's colour property.</summary>
    public void SetBlend(Material material, float value)
    {
        ArgumentNullException.ThrowIfNull(material);
        var color = material.HasProperty(_colorPropertyName) ? material.GetColor(_colorPropertyName) : Tumbli.Engine.Mathematics.Color.White;
        material.SetColor(_colorPropertyName, color with { A = value });
    }

    protected override void OnCreated()
    {
        CacheParticles();
        CacheParents();
    }

    protected override void OnDisabled() => SetParticlesEnabled(false);

    private void CacheParticles()
    {
        _particleSystem = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        _isValid = _particleSystem is not null;
        _renderers.Clear();
        var systems = new List<ParticleSystem>();
        SceneObject.GetComponentsInChildren(systems, includeInactive: true);
        foreach (var system in systems)
        {
            // A system adds its renderer when it is created, which may come after this component.
            _renderers.Add(system.Renderer ?? system.SceneObject.AddComponent<ParticleRenderer>());
        }
    }

    private void CacheParents()
    {
        var controls = new List<Control>();
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.TryGetComponent<Control>(out var control))
            {
                controls.Add(control);
            }
        }

        _parentControls = [.. controls];
    }
}
