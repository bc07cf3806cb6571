using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// The base of the components that make a layout rectangle answer touches. Interactive only when its
/// own switch (<see cref="IsInteractive"/>, written by game code) and the interactive and visible
/// flags the controls tree last applied are all on. The layout tree hands over the press-animation
/// settings and the click sound player.
/// </summary>
public abstract class LayoutRectEvents : Behaviour, IUpdateInteractive, IUpdateVisible
{
    private float _interactionExcess;
    private bool _interactive = true;
    private bool _debug;
    private bool _interactiveControl = true;
    private bool _visibleControl = true;
    private LayoutRectBase? _layoutRect;

    public ScaleTweenAnimatorArgs? ScaleTweenAnimatorArgs { get; private set; }

    public LayoutAudio? LayoutAudio { get; private set; }

    /// <summary>The rectangle on the same object.</summary>
    public LayoutRectBase? LayoutRect => EngineObject.IsAlive(_layoutRect) ? _layoutRect : _layoutRect = GetComponent<LayoutRectBase>();

    public bool IsInteractive
    {
        get
        {
            if (_debug)
            {
                var log = Host.Log;
                log.Info($"{Name}._interactive = {_interactive}");
                log.Info($"{Name}._interactiveControl = {_interactiveControl}");
                log.Info($"{Name}._visibleControl = {_visibleControl}");
            }

            return _interactive && _interactiveControl && _visibleControl;
        }

        set => _interactive = value;
    }

    /// <summary>This rectangle's own extra hit margin, in reference pixels.</summary>
    public float InteractionExcess
    {
        get => _interactionExcess;
        set => _interactionExcess = value;
    }

    public bool IsDebug
    {
        get => _debug;
        set => _debug = value;
    }

    public void UpdateInteractive(bool interactive) => _interactiveControl = interactive;

    public void UpdateVisible(bool visible) => _visibleControl = visible;

    public void SetScaleTweenAnimatorArgs(ScaleTweenAnimatorArgs? args) => ScaleTweenAnimatorArgs = args;

    public void SetLayoutAudio(LayoutAudio? audio) => LayoutAudio = audio;

    protected override void OnCreated() => _layoutRect = GetComponent<LayoutRectBase>();
}
