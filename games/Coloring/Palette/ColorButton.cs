using System.Numerics;
using Galvor.Game.Coloring.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace Galvor.Game.Coloring;

/// <summary>
/// A colour of the palette: a paint blob tinted with its colour and, on it, an optional text (white
/// with an ink edge, readable on every colour). A
/// press selects it; selected it stands larger in a white ring (<see cref="SelectionMark"/>, plain
/// beside every colour, white and the palest too), completed it shrinks and its text goes.
/// </summary>
public sealed class ColorButton : Behaviour, IPointerClickHandler
{
    private Tween? _scaleTween;

    public event Action<ColorButton>? Clicked;

    public SpriteRenderer? ButtonImage { get; set; }

    public SpriteRenderer? ShadowImage { get; set; }

    public TextRenderer? TextMesh { get; set; }

    /// <summary>The ring round the selected button: the paint blob's picture in white, behind it, shown only while selected.</summary>
    public SpriteRenderer? SelectionMark { get; set; }

    public string ColorName { get; private set; } = "";

    public RGBAColor Color { get; private set; }

    public bool IsCompleted { get; set; }

    public bool IsSelected { get; private set; }

    public bool IsTextVisible => TextMesh is { Enabled: true };

    public float SelectedScale { get; set; } = 1.3f;

    public float CompletedScale { get; set; } = 0.7f;

    public void Initialize(string colorName, RGBAColor color)
    {
        (ColorName, Color, IsCompleted) = (colorName ?? "", color, false);
        if (ButtonImage is { } image)
        {
            image.Color = color.ToColor();
        }

        ShowMark(false);
    }

    public void SetSprite(Sprite? mainSprite, Sprite? shadow)
    {
        if (ButtonImage is { } image && mainSprite is not null)
        {
            image.Sprite = mainSprite;
        }

        if (ShadowImage is { } shade && shadow is not null)
        {
            shade.Sprite = shadow;
        }

        if (SelectionMark is { } mark && mainSprite is not null)
        {
            mark.Sprite = mainSprite;
        }
    }

    public void Select() => SetSelected(true);

    public void Deselect() => SetSelected(false);

    public void SetSelected(bool value)
    {
        IsSelected = value;
        ShowMark(value);
        ScaleTo(value ? SelectedScale : 1f);
    }

    public void CompleteAnimation()
    {
        IsSelected = false;
        ShowMark(false);
        SetTextVisible(false);
        ScaleTo(CompletedScale);
    }

    public void SetTextVisible(bool value)
    {
        if (TextMesh is { } text)
        {
            text.Enabled = value;
        }
    }

    public void SetButtonText(string text)
    {
        if (TextMesh is { } mesh)
        {
            mesh.Text = text;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke(this);

    private void ShowMark(bool shown)
    {
        if (SelectionMark is { } mark)
        {
            mark.Enabled = shown;
        }
    }

    private void ScaleTo(float scale)
    {
        _scaleTween?.Kill();
        _scaleTween = Transform.DoScale(new Vector3(scale, scale, 1f), 0.2f).SetLink(SceneObject);
    }
}
