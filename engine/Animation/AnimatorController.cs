namespace Tumbli.Engine.Animation;

/// <summary>
/// A state machine built in code: parameters and layers of states with transitions. One controller
/// may serve many animators; each animator keeps its own parameter values and current states.
/// A new controller has one layer, "Base Layer".
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorControllerLayer> _layers = [];
    private readonly List<AnimatorControllerParameter> _parameters = [];

    public AnimatorController(string name = "Controller")
    {
        Name = name;
        AddLayer(BaseLayerName);
    }

    public string Name { get; set; }

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public AnimatorControllerLayer BaseLayer => _layers[0];

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_layers.Exists(l => l.Name == name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        }

        var layer = new AnimatorControllerLayer(name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a parameter; a name that the controller already has is refused.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var parameter = new AnimatorControllerParameter(name, type);
        if (_parameters.Exists(p => p.NameHash == parameter.NameHash))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }

        _parameters.Add(parameter);
        return parameter;
    }

    /// <summary>Every distinct clip that a state of the controller plays.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var layer in _layers)
            {
                foreach (var state in layer.States)
                {
                    if (state.Motion is { } clip && !clips.Contains(clip))
                    {
                        clips.Add(clip);
                    }
                }
            }

            return clips;
        }
    }
}
