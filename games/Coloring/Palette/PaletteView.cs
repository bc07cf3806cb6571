using System.Numerics;
using EduTumbli.EduGames.Shared.Letters;
using Galvor.Audio;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.ColoringRLE;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace MiniGames.Games.Coloring;

public delegate void ColorButtonDelegate(ColorButton colorButton);

/// <summary>The looks of a button: its paint and its shadow.</summary>
public readonly record struct ColoringButtonSpritesPair(Sprite? MainSprite, Sprite? Shadow);

/// <summary>
/// The row of colour buttons of a picture, one per colour it offers. A press selects a colour
/// (with a click sound) and raises <see cref="Select"/>; a finished colour's button is completed and
/// the palette moves on to the next unfinished colour by itself. Buttons stand in a grid of
/// <see cref="Columns"/> columns from the palette's origin downward.
/// </summary>
public class PaletteView : Behaviour
{
    private readonly List<ColorButton> _buttons = [];

    public event ColorButtonDelegate? Select;

    public ColoringButtonSpritesPair[] ButtonSprites { get; set; } = [default];

    /// <summary>
    /// Where the button looks come from when they are pictures of the content: a renderer each for the
    /// paint and the shadow, whose sprites (once loaded) become <see cref="ButtonSprites"/> when the
    /// palette is built.
    /// </summary>
    public IReadOnlyList<(SpriteRenderer Main, SpriteRenderer Shadow)> LookSources { get; set; } = [];

    /// <summary>The click of a selection, read at each selection (it may arrive after the palette is built).</summary>
    public Func<AudioClip?> ClickSound { get; set; } = () => null;

    public GalvorAudio? Audio { get; set; }

    /// <summary>The template of a button; copies stand under this object.</summary>
    public ColorButton? ButtonPrefab { get; set; }

    public int Columns { get; set; } = 2;

    /// <summary>The distance between two buttons' centres, in world units.</summary>
    public float Spacing { get; set; } = 1.3f;

    public ColorButton? SelectedButton { get; private set; }

    [Inject]
    public void Construct([Inject(Optional = true)] GalvorAudio? audio) => Audio ??= audio;

    public IReadOnlyList<ColorButton> Buttons => _buttons;

    /// <summary>Builds one button per colour the picture offers, in palette order.</summary>
    public void CreatePaletteButtons(ColoringRuntimeAreas areas)
    {
        ArgumentNullException.ThrowIfNull(areas);
        Dispose();
        if (LookSources.Count > 0)
        {
            ButtonSprites = [.. LookSources.Select(l => new ColoringButtonSpritesPair(l.Main.Sprite, l.Shadow.Sprite))];
        }

        var colors = areas.GetColors();
        for (var i = 0; i < colors.Length; i++)
        {
            CreateColorButton(i).Initialize("", colors[i]);
        }

        Arrange();
    }

    /// <summary>Raised for each button whose page is shown (true) or hidden (false).</summary>
    public event Action<ColorButton, bool>? VisibleChanged;

    public ColorButton CreateColorButton(int index)
    {
        var prototype = ButtonPrefab ?? throw new InvalidOperationException($"The palette '{Name}' has no button template.");
        var button = SceneObject.Instantiate(prototype, Transform);
        button.SceneObject.SetActive(true);
        var pair = ButtonSprites[index % ButtonSprites.Length];
        button.SetSprite(pair.MainSprite, pair.Shadow);
        _buttons.Add(button);
        button.Clicked += ColorButton_onClick;
        OnButtonCreate(button);
        return button;
    }

    public void ColorButton_onClick(ColorButton colorButton)
    {
        ArgumentNullException.ThrowIfNull(colorButton);
        if (colorButton.IsCompleted)
        {
            return;
        }

        SelectedButton?.SetSelected(false);
        SelectedButton = colorButton;
        if (ClickSound() is { } click)
        {
            Audio?.PlayFx(click);
        }

        colorButton.SetSelected(true);
        Select?.Invoke(colorButton);
    }

    /// <summary>Selects the first unfinished colour; nothing when every colour is finished.</summary>
    public void SelectUnpaintedButton()
    {
        OnSelectUnpainted();
        if (_buttons.Find(b => !b.IsCompleted) is { } button)
        {
            ColorButton_onClick(button);
        }
    }

    public ColorButton? GetButton(string colorName) => _buttons.Find(b => string.Equals(b.ColorName, colorName, StringComparison.Ordinal));

    public void SetColorTitle(Galvor.Game.Coloring.Core.RGBAColor color, string title)
    {
        foreach (var button in _buttons.Where(b => b.Color == color))
        {
            button.SetButtonText(title);
            button.SetTextVisible(true);
        }
    }

    public void Dispose()
    {
        foreach (var button in _buttons)
        {
            button.Clicked -= ColorButton_onClick;
            button.SceneObject.Destroy();
        }

        _buttons.Clear();
        SelectedButton = null;
        OnDispose();
    }

    protected virtual void OnSelectUnpainted()
    {
    }

    protected virtual void OnVisibleChanged(ColorButton button, bool value) => VisibleChanged?.Invoke(button, value);

    protected virtual void OnButtonCreate(ColorButton button)
    {
    }

    protected virtual void OnDispose()
    {
    }

    /// <summary>The buttons in a grid centred on the palette: <see cref="Columns"/> across, rows downward; a page at a time where there are pages.</summary>
    protected virtual void Arrange() => Arrange(_buttons);

    protected void Arrange(IReadOnlyList<ColorButton> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        var rows = (buttons.Count + Columns - 1) / Columns;
        for (var i = 0; i < buttons.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            var across = Math.Min(Columns, buttons.Count - (row * Columns));
            buttons[i].Transform.LocalPosition = new Vector3(RowLayout.Offset(column, across, Spacing), -RowLayout.Offset(row, rows, Spacing), 0f);
        }
    }
}
