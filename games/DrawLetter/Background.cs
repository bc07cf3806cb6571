using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The scene's background, made from the template named by the game's type. The first scene of the
/// game plays its entrance; later scenes start with it already in place.
/// </summary>
public sealed class Background : Behaviour
{
    private Animator? _animator;

    public BackgroundFactory? Factory { get; set; }

    public string ShowTrigger { get; set; } = "Show";

    public string VisibleState { get; set; } = "Visible";

    public string HiddenState { get; set; } = "Hidden";

    public Animator? Animator => _animator;

    /// <exception cref="InvalidOperationException">The factory is missing.</exception>
    /// <exception cref="ArgumentException">No background template has that name.</exception>
    public void Init(string type, bool isFirstRound)
    {
        var factory = Factory ?? throw new InvalidOperationException($"The background '{Name}' has no factory.");
        _animator = factory.Instantiate(type);
        if (isFirstRound)
        {
            _animator.SetTrigger(HiddenState);
        }
        else
        {
            _animator.Play(VisibleState, 0);
        }
    }

    public async Promise Show()
    {
        if (_animator is null)
        {
            return;
        }

        _animator.SetTrigger(ShowTrigger);
        await _animator.WaitStateAsync(VisibleState, 0);
    }
}
