using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Content;
using EduTumbli.Shared.IdleBouncer;
using EduTumbli.Shared.Stages;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// One picture to sort: shown, then dragged; caught while it glides back it stops where the finger
/// caught it; sent back it glides to the middle; dropped on its zone it stops hearing the return of
/// that release, hops into the zone, counts on the bar, vanishes, lets the zone react and, a moment
/// later, ends its stage.
/// </summary>
public sealed class SubjectImage : Behaviour
{
    private SignalBus? _signalBus;
    private ContentLoader? _contentLoader;
    private bool _returnSubscribed;
    private bool _subscribed;

    public ContentSprite? Renderer { get; set; }

    public SpriteScaler? SpriteScaler { get; set; }

    public TypeSorterDrag? Drag { get; set; }

    public SubjectImageAnimator? Animator { get; set; }

    /// <summary>Bounces the shown picture while the child does nothing.</summary>
    public IdleBouncerTypeSorter? ImageIdleBouncer { get; set; }

    public TypeSorterConfig Config { get; set; } = new();

    /// <summary>The picture's kind.</summary>
    public string ItemType { get; private set; } = string.Empty;

    /// <summary>Whether it has hopped into its zone.</summary>
    public bool IsPlaced { get; private set; }

    [Inject]
    public void Construct(SignalBus signalBus, ContentLoader contentLoader)
    {
        (_signalBus, _contentLoader) = (signalBus, contentLoader);
        signalBus.Subscribe<BeginDragSignal>(OnBeginDrag);
        signalBus.Subscribe<ReturnSignal>(ReturnToDefaultPosition);
        signalBus.Subscribe<DropSignal>(OnDrop);
        (_subscribed, _returnSubscribed) = (true, true);
        Drag?.Disable();
        if (GetComponent<SubjectImageBounce>() is { } bounce)
        {
            ImageIdleBouncer?.SetBouncers(new BounceAnimator[] { bounce });
        }
    }

    /// <summary>Shows the picture at the address (none leaves it empty) and takes its kind.</summary>
    public void Init(string? sprite, string kind)
    {
        if (sprite is { Length: > 0 } && Renderer is { } renderer && _contentLoader is { } loader)
        {
            renderer.Address = sprite;
            renderer.Inject(loader);
        }

        SpriteScaler?.Scale();
        ItemType = kind ?? string.Empty;
    }

    public async Promise Show()
    {
        SceneObject.SetActive(true);
        await Animator!.Show();
        Drag?.Enable();
        ImageIdleBouncer?.Enable();
    }

    public Promise Hide() => Animator!.Hide();

    /// <summary>Stops hearing the return of this release and hops into the zone; the rest runs on the picture's object.</summary>
    public void JumpToDrop(Vector3 position, SceneObject zone)
    {
        ImageIdleBouncer?.Disable();
        if (_returnSubscribed)
        {
            _signalBus!.Unsubscribe<ReturnSignal>(ReturnToDefaultPosition);
            _returnSubscribed = false;
        }

        SceneObject.Promise(() => JumpToDropAsync(position, zone), Galvor.Core.Asyncs.PromiseMode.Single);
    }

    public async Promise JumpToDropAsync(Vector3 position, SceneObject zone)
    {
        Drag!.Disable();
        Drag.EnableDragSorting(true);
        await Animator!.JumpToDrop(position);
        IsPlaced = true;
        _signalBus!.Fire(new UpdateProgressBarSignal());
        SceneObject.SetActive(false);
        _signalBus.Fire(new DropFinishSignal(zone));
        await Timeline.Delay(Config.DropBounceTime);
        _signalBus.Fire(new StageCompleteSignal());
    }

    protected override void OnDestroyed()
    {
        if (_signalBus is { } bus && _subscribed)
        {
            bus.Unsubscribe<BeginDragSignal>(OnBeginDrag);
            bus.Unsubscribe<DropSignal>(OnDrop);
            if (_returnSubscribed)
            {
                bus.Unsubscribe<ReturnSignal>(ReturnToDefaultPosition);
            }
        }

        base.OnDestroyed();
    }

    private void OnBeginDrag(BeginDragSignal signal)
    {
        if (signal.Drag == Drag)
        {
            Animator!.KillAnimations();
        }
    }

    private void ReturnToDefaultPosition(ReturnSignal signal)
    {
        if (signal.Subject == SceneObject)
        {
            Drag!.EnableDragSorting(true);
            Animator!.ReturnToDefaultPosition();
        }
    }

    private void OnDrop(DropSignal signal)
    {
        if (signal.Subject == SceneObject)
        {
            JumpToDrop(signal.TargetPosition, signal.TargetObject);
        }
    }
}
