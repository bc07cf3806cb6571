using System.Globalization;
using System.Numerics;
using System.Text;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.GameCore.TextHighlight;

/// <summary>
/// A text whose characters of a set are drawn in another font and material, with every character
/// moved by a travelling scale-and-offset wave and faded by a travelling blend after each frame's
/// updates. The tuning values are read every frame, so an animation of the scene can move them.
/// Characters are compared exactly: callers give the text and the letters in the same case.
/// </summary>
public sealed partial class TextCharactersAnimator : Behaviour, ILateUpdate
{
    private TextRenderer? _text;
    private CharacterTweenAnimator? _tmpAnimator;
    private bool _reportedMissingEase;

    /// <summary>Picks out the characters of <paramref name="highlight"/> and shows the text with each of them wrapped in the pattern.</summary>
    public void SetText(string text, string highlight)
    {
        _highlightChars = highlight ?? string.Empty;
        var shown = new StringBuilder();
        foreach (var c in text ?? string.Empty)
        {
            if (_highlightChars.Contains(c, StringComparison.Ordinal))
            {
                shown.AppendFormat(CultureInfo.InvariantCulture, _highlightPattern, c);
            }
            else
            {
                shown.Append(c);
            }
        }

        if (Text() is { } renderer)
        {
            renderer.Text = shown.ToString();
        }
    }

    /// <summary>The weight of a travelling wave at a character: 1 at its crest, falling off over half its size on each side.</summary>
    public static float Weight(int index, int count, float size, float position, AnimationCurve ease, out float centre)
    {
        ArgumentNullException.ThrowIfNull(ease);
        var half = size / 2f;
        centre = ((count - 1 + (2f * half)) * Math.Clamp(position, 0f, 1f)) - half;
        var distance = Math.Abs(centre - index) / half;
        return Math.Clamp(ease.Evaluate(1f - Math.Clamp(distance, 0f, 1f)), 0f, 1f);
    }

    void ILateUpdate.OnLateUpdate()
    {
        if (_tmpAnimator is not { } animator || Text() is not { } text)
        {
            return;
        }

        if (_waveEase is not { } waveEase || _blendEase is not { } blendEase)
        {
            if (!_reportedMissingEase)
            {
                _reportedMissingEase = true;
                Log.Warning($"{SceneObject.Name}: the text's wave and blend curves are not set; its characters stay as laid out.");
            }

            return;
        }

        var count = text.CharacterCount;
        for (var i = 0; i < count; i++)
        {
            var info = text.GetCharacterInfo(i);
            if (!info.IsVisible)
            {
                continue;
            }

            var pickedOut = _highlightChars.Length > 0 && _highlightChars.Contains(info.Character, StringComparison.Ordinal);
            var wave = Weight(i, count, _waveSize, _wavePosition, waveEase, out _);
            var offset = (_waveOffset * wave) + (pickedOut ? _highlightOffset : Vector2.Zero);
            var scale = pickedOut ? _highlightScale : Vector2.One + ((_waveScale - Vector2.One) * wave);
            animator.SetCharScale(i, scale);
            animator.SetCharOffset(i, offset);

            var blend = Weight(i, count, _blendSize, _blendPosition, blendEase, out var centre);
            var floor = centre > i ? _blendMin : _blendMax;
            animator.SetCharAlpha(i, floor + (blend * (_blend - floor)));
        }
    }

    protected override void OnCreated() => _text = GetComponent<TextRenderer>();

    protected override void OnEnabled()
    {
        if (Text() is { } text)
        {
            _tmpAnimator = CharacterTweenAnimator.For(text);
        }
    }

    protected override void OnDisabled()
    {
        _tmpAnimator?.Dispose();
        _tmpAnimator = null;
    }

    private TextRenderer? Text() => _text ??= GetComponent<TextRenderer>();
}
