using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// Sets and tweens the colour, alpha, offset and scale of single characters of a text. Its tweens
/// have the text as target, so destroying the text (or <see cref="TweenManager.Kill"/> with it)
/// kills them. <see cref="Dispose"/> kills the tweens it made, without completing them; the
/// characters keep the values they have then. A character index outside the text is logged and
/// changes nothing.
/// </summary>
public sealed class CharacterTweenAnimator : IDisposable
{
    private readonly TweenManager _manager;
    private readonly object _tweenTarget;
    private readonly List<Tween> _tweens = [];

    public CharacterTweenAnimator(ICharacterTweenTarget target, TweenManager manager)
        : this(target, manager, target)
    {
    }

    private CharacterTweenAnimator(ICharacterTweenTarget target, TweenManager manager, object tweenTarget)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(manager);
        Target = target;
        _manager = manager;
        _tweenTarget = tweenTarget;
    }

    public ICharacterTweenTarget Target { get; }

    public int CharacterCount => Target.CharacterCount;

    /// <summary>An animator over a text renderer, run by the text's host.</summary>
    public static CharacterTweenAnimator For(TextRenderer text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new CharacterTweenAnimator(new TextRendererCharacterTarget(text), TweenManager.Of(text.Host), text);
    }

    public Color GetCharColor(int index) => Check(index) ? Target.GetCharacterColor(index) : Color.Clear;

    public void SetCharColor(int index, Color color)
    {
        if (Check(index))
        {
            Target.SetCharacterColor(index, color);
        }
    }

    /// <summary>Keeps the character's colour and gives it this alpha.</summary>
    public void SetCharAlpha(int index, float alpha)
    {
        if (Check(index))
        {
            Target.SetCharacterColor(index, Target.GetCharacterColor(index) with { A = alpha });
        }
    }

    public Vector3 GetCharOffset(int index) => Check(index) ? Target.GetCharacterOffset(index) : Vector3.Zero;

    public void SetCharOffset(int index, Vector3 offset)
    {
        if (Check(index))
        {
            Target.SetCharacterOffset(index, offset);
        }
    }

    public void SetCharOffset(int index, Vector2 offset) => SetCharOffset(index, new Vector3(offset, 0f));

    public Vector2 GetCharScale(int index) => Check(index) ? Target.GetCharacterScale(index) : Vector2.One;

    public void SetCharScale(int index, Vector2 scale)
    {
        if (Check(index))
        {
            Target.SetCharacterScale(index, scale);
        }
    }

    public void SetCharScale(int index, float scale) => SetCharScale(index, new Vector2(scale));

    public Tweener<Color> DoColorChar(int index, Color endValue, float duration) =>
        Track(_manager.To(() => GetCharColor(index), c => SetCharColor(index, c), endValue, duration), index);

    /// <summary>Tweens the character's alpha only; its colour stays whatever else sets it.</summary>
    public Tweener<float> DoFadeChar(int index, float endAlpha, float duration) =>
        Track(_manager.To(() => GetCharColor(index).A, a => SetCharAlpha(index, a), endAlpha, duration), index);

    public Tweener<Vector3> DoOffsetChar(int index, Vector3 endValue, float duration) =>
        Track(_manager.To(() => GetCharOffset(index), o => SetCharOffset(index, o), endValue, duration), index);

    public Tweener<Vector3> DoOffsetChar(int index, Vector2 endValue, float duration) =>
        DoOffsetChar(index, new Vector3(endValue, 0f), duration);

    public Tweener<Vector2> DoScaleChar(int index, Vector2 endValue, float duration) =>
        Track(_manager.To(() => GetCharScale(index), s => SetCharScale(index, s), endValue, duration), index);

    public Tweener<Vector2> DoScaleChar(int index, float endValue, float duration) =>
        DoScaleChar(index, new Vector2(endValue), duration);

    /// <summary>Kills every live tween this animator made, without completing it.</summary>
    public void Dispose()
    {
        var tweens = _tweens.ToArray();
        _tweens.Clear();
        foreach (var tween in tweens)
        {
            if (tween.IsActive && !tween.IsNested)
            {
                tween.Kill();
            }
        }
    }

    private T Track<T>(T tween, int index)
        where T : Tween
    {
        Check(index);
        tween.SetTarget(_tweenTarget);

        // Long-lived animators make many short tweens: forget the dead ones now and then.
        if (_tweens.Count >= 64)
        {
            _tweens.RemoveAll(t => !t.IsActive);
        }

        _tweens.Add(tween);
        return tween;
    }

    private bool Check(int index)
    {
        if ((uint)index < (uint)Target.CharacterCount)
        {
            return true;
        }

        _manager.Host.Log.Warning($"CharacterTweenAnimator: character {index} is outside the text ({Target.CharacterCount} characters); nothing was changed.");
        return false;
    }
}
