/*
 * Holds one cover piece, found by its index, and takes it off the cover either at once with
 * Disable or after a fade with PlayCollectAnimation.
 */
using Galvor.Controls;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>One cover piece of a letter's puzzle; an earned piece leaves the cover for good.</summary>
public sealed class PuzzlePart : Behaviour
{
    /// <summary>
    /// Matched against the progress list and by Puzzle.GetPart, so it should be unique within a
    /// puzzle.
    /// </summary>
    private int _index;
    private SpriteRenderer? _puzzleSprite;

    public int Index
    {
        get => _index;
        set => _index = value;
    }

    public SpriteRenderer? PuzzleSprite
    {
        get => _puzzleSprite;
        set => _puzzleSprite = value;
    }

    public void SetSprite(Sprite? sprite)
    {
        if (_puzzleSprite is not null)
        {
            _puzzleSprite.Sprite = sprite;
        }
    }

    public void Disable() => SceneObject.SetActive(false);

    public void PlayCollectAnimation(float duration) => SceneObject.Promise(PlayCollectAnimationAsync, duration);

    public async Promise PlayCollectAnimationAsync(float duration)
    {
        var control = GetComponent<Control>() ?? throw new InvalidOperationException($"The puzzle piece {Name} has no control.");
        // Blend runs from its current value down to 0. Awaiting it matters: disabling the piece
        // straight away would hide the fade.
        await TweenManager.Of(Host).To(() => control.Blend, value => control.Blend = value, 0f, duration).SetLink(SceneObject).ToPromise();
        Disable();
    }
}
