using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>
/// The tutorial's dimming overlay: it fades in with one hole per part of the target button and
/// keeps each hole on its part, after every frame, while the parts move or bounce.
/// </summary>
public sealed class FirstLaunchTutorialAnimator : Behaviour, ILateUpdate
{
    private readonly List<MaskFollow> _maskFollows = [];
    private BoolAnimator? _animator;
    private SpriteMask[] _masks = [];
    private IMainMenuTutorialButton? _targetButton;

    public BoolAnimator? Animator { get => _animator; set => _animator = value; }

    public IReadOnlyList<SpriteMask> Masks { get => _masks; set => _masks = [.. value]; }

    public IReadOnlyList<MaskFollow> MaskFollows => _maskFollows;

    public IMainMenuTutorialButton? TargetButton => _targetButton;

    /// <exception cref="InvalidOperationException">The target has more parts than the overlay has holes.</exception>
    public async Promise ShowAsync(IMainMenuTutorialButton targetButton)
    {
        ArgumentNullException.ThrowIfNull(targetButton);
        _targetButton = targetButton;
        var targets = targetButton.MaskRenderers;
        if (targets.Length > _masks.Length)
        {
            throw new InvalidOperationException($"The tutorial overlay has {_masks.Length} holes, the button needs {targets.Length}.");
        }

        for (var i = 0; i < targets.Length; i++)
        {
            var mask = _masks[i];
            mask.SceneObject.SetActive(true);
            mask.Sprite = targets[i].Renderer.Sprite;
            mask.Transform.LocalScale = new Vector3(targets[i].MaskSize);
            _maskFollows.Add(new MaskFollow(targets[i].Transform, mask.Transform));
        }

        if (IsAlive(_animator))
        {
            await _animator!.SetValueAsync(true);
        }
    }

    public async Promise HideAsync()
    {
        foreach (var mask in _masks.Where(m => m))
        {
            mask.SceneObject.SetActive(false);
        }

        if (IsAlive(_animator))
        {
            await _animator!.SetValueAsync(false);
        }

        _maskFollows.Clear();
    }

    /// <summary>A step that ends while the menu is unloaded finds its overlay gone; there is nothing left to fade.</summary>
    private static bool IsAlive(BoolAnimator? animator) => animator is not null && animator && animator.SceneObject.ActiveInHierarchy;

    public void OnLateUpdate()
    {
        if (_targetButton is null)
        {
            return;
        }

        foreach (var follow in _maskFollows)
        {
            var source = follow.ButtonSpriteTransform;
            follow.MaskTransform.LocalScale = source.LossyScale;
            follow.MaskTransform.Rotation = source.Rotation;
            follow.MaskTransform.Position = source.Position;
        }
    }
}
