/*
 * Records the panel's two resting positions and lends its slide and jump moves to callers as
 * promises. Initialize must run after Construct and before the first move, while the panel still
 * stands where it was built, because that position becomes the on-screen end of the slide.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Views;

/// <summary>The shelf panel: its place as built is its place on screen, its marker's is the one off-screen it slides from and back to.</summary>
public sealed class WardrobeView : Behaviour
{
    private WardrobeConfig? _config;
    private WardrobeAnimator? _wardrobeAnimator;

    public Transform? PanelTransform { get; set; }

    public Transform? PanelOffset { get; set; }

    public Vector3 PanelOnscreenPosition { get; private set; }

    public Vector3 PanelOffscreenPosition { get; private set; }

    [Inject]
    public void Construct(WardrobeConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public void Initialize()
    {
        // A repeat call must not measure again: a panel that has slid out would have its
        // off-screen place recorded as the on-screen one.
        if (_wardrobeAnimator is not null)
        {
            return;
        }

        var panel = PanelTransform ?? throw new InvalidOperationException($"'{Name}' has no panel.");
        PanelOnscreenPosition = panel.LocalPosition;
        // The marker's local position is applied to the panel as it stands, so both need parents
        // with the same local space. With no marker the two ends coincide.
        PanelOffscreenPosition = PanelOffset?.LocalPosition ?? panel.LocalPosition;
        _wardrobeAnimator = new WardrobeAnimator(_config ?? throw new InvalidOperationException($"'{Name}' was not injected."), panel, PanelOnscreenPosition, PanelOffscreenPosition);
    }

    public Promise AnimateIn() => Moves.AnimateIn();

    public Promise AnimateOut() => Moves.AnimateOut();

    public Promise AnimateJump() => Moves.AnimateJump();

    protected override void OnDestroyed()
    {
        _wardrobeAnimator?.Dispose();
        base.OnDestroyed();
    }

    private WardrobeAnimator Moves => _wardrobeAnimator ?? throw new InvalidOperationException($"'{Name}' was not initialised.");
}
