using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The puzzle reward's show and hide motion. Its clips raise <see cref="Amount"/> from 0 to 1
/// while showing; after every frame the sparkle is put between the game tile and the letter's
/// puzzle at that fraction, and the two masks stay on the tiles even while the letter screen
/// behind still scrolls.
/// </summary>
public sealed class PuzzleRewardAnimator : Behaviour, ILateUpdate
{
    private BoolAnimator? _animator;
    private Transform? _fxTransform;
    private Transform? _miniGameMask;
    private Transform? _letterMask;
    private float _amount;
    private Transform? _miniGameTransform;
    private Transform? _letterTransform;
    private Transform? _letterPuzzleTransform;

    public BoolAnimator? Animator { get => _animator; set => _animator = value; }

    public Transform? FxTransform { get => _fxTransform; set => _fxTransform = value; }

    public Transform? MiniGameMask { get => _miniGameMask; set => _miniGameMask = value; }

    public Transform? LetterMask { get => _letterMask; set => _letterMask = value; }

    /// <summary>How far the sparkle has flown, 0..1; driven by the clips.</summary>
    public float Amount { get => _amount; set => _amount = value; }

    public async Promise ShowAsync(Transform? miniGameTransform, Transform? letterTransform, Transform? letterPuzzleTransform)
    {
        _miniGameTransform = miniGameTransform;
        _letterTransform = letterTransform;
        _letterPuzzleTransform = letterPuzzleTransform;
        if (_animator is not null)
        {
            await _animator.SetValueAsync(true);
        }
    }

    public async Promise HideAsync()
    {
        if (_animator is not null)
        {
            await _animator.SetValueAsync(false);
        }
    }

    public void OnLateUpdate()
    {
        var t = Math.Clamp(_amount, 0f, 1f);
        if (_fxTransform is not null && _miniGameTransform is not null && _letterPuzzleTransform is not null)
        {
            _fxTransform.Position = Vector3.Lerp(_miniGameTransform.Position, _letterPuzzleTransform.Position, t);
        }

        if (_miniGameMask is not null && _miniGameTransform is not null)
        {
            _miniGameMask.Position = _miniGameTransform.Position;
        }

        if (_letterMask is not null && _letterTransform is not null)
        {
            _letterMask.Position = _letterTransform.Position;
        }
    }
}
