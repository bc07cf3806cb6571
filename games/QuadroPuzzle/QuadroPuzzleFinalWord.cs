using System.Globalization;
using System.Numerics;
using EduTumbli.GameCore.TextHighlight;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The picture's word at the end, upper-cased with the round's letter picked out: hidden until shown, then it bounces as it is said.</summary>
public sealed class QuadroPuzzleFinalWord : Behaviour
{
    public TextCharactersAnimator? TextAnimator { get; set; }

    public bool IsShown { get; private set; }

    public bool IsPronounced { get; private set; }

    public void Init(string text, string highlight)
    {
        var culture = CultureInfo.InvariantCulture;
        TextAnimator?.SetText(text.ToUpper(culture), highlight.ToUpper(culture));
        SceneObject.SetActive(false);
    }

    public void Show()
    {
        IsShown = true;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        _ = Transform.DoScale(1f, 0.4f).SetEase(Ease.OutBack).SetLink(SceneObject);
    }

    public void Pronounce()
    {
        IsPronounced = true;
        _ = Transform.DoPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.6f, 4, 1f).SetLink(SceneObject);
    }
}
