using System.Numerics;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Eggs.Core;

/// <summary>
/// What every egg of the game is: a picture handed out by the scene's colour provider, the letter
/// it shows, and an animated show and hide through its bool animator. A forced change jumps to
/// the end state at once; otherwise the promise ends when the animator has got there.
/// </summary>
public abstract class EggBase : Behaviour
{
    private IEggsColorProvider? _colorProvider;
    private ContentLoader? _contentLoader;
    private string _symbol = string.Empty;
    private string _eggSprite = string.Empty;

    public Animator? Animator { get; set; }

    public BoolAnimator? BoolAnimator { get; set; }

    /// <summary>The egg's picture; its address is set when the egg is made.</summary>
    public ContentSprite? Picture { get; set; }

    public TextRenderer? Text { get; set; }

    public string Symbol => _symbol;

    /// <summary>The address of the picture the egg shows.</summary>
    public string EggSprite => _eggSprite;

    protected IEggsColorProvider ColorProvider => _colorProvider ?? throw new InvalidOperationException($"The egg '{Name}' was not injected.");

    [Inject]
    public void Construct(IEggsColorProvider colorProvider, ContentLoader contentLoader)
    {
        _colorProvider = colorProvider;
        _contentLoader = contentLoader;
    }

    /// <summary>Puts the egg on its place: a child of it, upright, at its own size.</summary>
    public void InitTransform(Transform? target)
    {
        if (target is null)
        {
            return;
        }

        Transform.Parent = target;
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public Promise ShowAsync(bool force) => SetState(true, force);

    public Promise HideAsync(bool force) => SetState(false, force);

    protected Promise SetState(bool state, bool force)
    {
        var animator = BoolAnimator ?? throw new InvalidOperationException($"The egg '{Name}' has no show and hide animator.");
        if (force)
        {
            animator.SetValueImmediately(state);
            var done = new Promise();
            done.SetResult();
            return done;
        }

        return animator.SetValueAsync(state);
    }

    /// <summary>Shows <paramref name="symbol"/> on the egg.</summary>
    protected void SetSymbol(string symbol)
    {
        _symbol = symbol ?? string.Empty;
        if (Text is { } text)
        {
            text.Text = _symbol;
        }
    }

    /// <summary>Gives the egg its picture and starts loading it; the scene's load waits for it.</summary>
    protected void SetSprite(string address)
    {
        _eggSprite = address ?? string.Empty;
        if (Picture is { } picture && _eggSprite.Length > 0 && _contentLoader is { } loader)
        {
            picture.Address = _eggSprite;
            picture.Inject(loader);
        }
    }

    /// <summary>Another content for the same show and hide: the egg stays as shown or hidden as it was.</summary>
    protected void SwitchAnimatorController(AnimatorController? controller)
    {
        if (controller is null || Animator is not { } animator || BoolAnimator is not { } visibility || animator.RuntimeAnimatorController == controller)
        {
            return;
        }

        var shown = visibility.boolValue;
        animator.RuntimeAnimatorController = controller;
        visibility.SetValueImmediately(shown);
    }
}
