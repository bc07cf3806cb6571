using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The round's letter over the can at the end: hidden until the outro, then it grows in.</summary>
public sealed class TapSymbolProgressBarLetter : Behaviour
{
    public TextRenderer? LetterText { get; set; }

    /// <summary>How long it takes to grow in.</summary>
    public float AppearDuration { get; set; } = 0.5f;

    public void Init(string letter)
    {
        if (LetterText is { } text)
        {
            text.Text = letter;
        }

        SceneObject.SetActive(false);
    }

    public void Activate()
    {
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, AppearDuration).SetEase(Ease.OutBack).SetLink(SceneObject);
    }
}
