/*
 * Turns palette choices and taps on the picture into the progress of one colouring round. A
 * palette selection sets the current colour, and ColoringAreasOnClick judges each area click
 * against it, driving the effects, the fill, the palette and the AreaClick event. The round is
 * prepared with SetConfig and then LoadConfig; Run returns the promise that the click handler
 * later resolves. PaletteView and AreasService must be assigned first, as the private accessors
 * throw without them.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using MiniGames.Games.Coloring;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Tweening;

namespace Galvor.Game.Coloring.ColoringRLE;

/// <summary>
/// Carries one accepted tap; isColorComplete is true only for the right tap that finished its
/// colour, so it is never true while isCorrect is false.
/// </summary>
public delegate void PictureAreaClickDelegate(ColoringRuntimeArea area, bool isCorrect, bool isColorComplete);

/// <summary>
/// Runs a round of colouring: knows the selected colour, fills a tapped area of that colour, shakes
/// the picture at a wrong one, completes a finished colour's button and moves the palette on, tells
/// the scenario of every accepted tap and ends the round when every area counts as filled.
/// </summary>
public sealed class PictureRLEController : Behaviour, IUpdate
{
    private readonly List<ColoringRuntimeArea> _highlightedAreas = [];
    /// <summary>
    /// Set by Run while a round is pending; the tap that ends the round clears it before resolving
    /// it, so one round cannot be resolved twice.
    /// </summary>
    private PromiseCompletionSource? _complete;
    private RGBAColor? _selectedColor;
    private bool _subscribed;

    public event PictureAreaClickDelegate? AreaClick;

    public PaletteView? PaletteView { get; set; }

    public ColoringRuntimeAreasService? AreasService { get; set; }

    public ParticleSystem? ClickFx { get; set; }

    public ParticleSystem? IncorrectClickFx { get; set; }

    /// <summary>What shakes at a wrong tap: the picture.</summary>
    public Transform? ShakeTarget { get; set; }

    public float FillDuration { get; set; } = 0.5f;

    public float HighlightDuration { get; set; } = 0.5f;

    public bool HighlightSelectedColor { get; set; } = true;

    public RGBAColor? SelectedColor => _selectedColor;

    private ColoringRuntimeAreas Areas => Service.Areas;

    private ColoringRuntimeAreasService Service => AreasService ?? throw new InvalidOperationException($"The coloring controller '{Name}' has no picture.");

    private PaletteView Palette => PaletteView ?? throw new InvalidOperationException($"The coloring controller '{Name}' has no palette.");

    protected override void OnStart() => Subscribe();

    /// <summary>
    /// Called from both OnStart and Run, whichever comes first; the flag keeps each handler
    /// attached once, since a doubled click handler would process a single tap twice.
    /// </summary>
    public void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        Palette.Select += PaletteViewOnSelect;
        if (Service.AreasSprite is { } sprite)
        {
            sprite.Click += ColoringAreasOnClick;
        }
    }

    public void OnUpdate() => AreasService?.Areas.UpdateAreas();

    /// <summary>The round: at once when every area is filled already, else from the first unfinished colour until the last area is filled.</summary>
    public Promise Run()
    {
        Subscribe();
        if (Areas.IsComplete())
        {
            var done = new Promise();
            done.SetResult();
            return done;
        }

        _complete = new PromiseCompletionSource();
        Palette.SelectUnpaintedButton();
        return _complete.promise;
    }

    public void SetConfig(GalvorColoringRLEConfig config) => Service.SetConfig(config);

    public void LoadConfig()
    {
        Service.LoadConfig();
        // The buttons are built from the service's areas, so the service has to load them first.
        Palette.CreatePaletteButtons(Service.Areas);
    }

    public ColoringRuntimeAreas PreloadConfigs(GalvorColoringRLEConfig config) => Service.PreloadConfigs(config);

    /// <inheritdoc cref="ColoringRuntimeAreasService.PreloadConfigsOverFrames"/>
    public Promise PreloadConfigsOverFrames(GalvorColoringRLEConfig config) => Service.PreloadConfigsOverFrames(config);

    public int GetAreasCount(GalvorColoringRLEConfig config) => Service.GetAreasCount(config);

    public RGBAColor[] GetColors() => Areas.GetColors();

    public void SetColorTitle(RGBAColor color, string title) => Service.SetColorTitle(color, title);

    public void SetColorTitleVisible(int areaId, bool visible) => Service.SetColorTitleVisible(areaId, visible);

    public void ShowAreaTitles() => Service.ShowAreaTitles();

    public void SetButtonTexts(string text)
    {
        foreach (var button in Palette.Buttons)
        {
            button.SetTextVisible(true);
            button.SetButtonText(text);
        }
    }

    /// <summary>Where the hand points for a colour: the centre of the first title box of the colour's last area.</summary>
    public Vector3? GetHintTarget(RGBAColor? color)
    {
        Areas.GetHighlightedAreas(color, _highlightedAreas);
        // No hint is possible when the colour has no listed areas or the last of them has no title
        // box; the caller then gets null.
        if (_highlightedAreas.Count == 0 || _highlightedAreas[^1].AreaInfo.TextBounds.Count == 0)
        {
            return null;
        }

        var point = Service.GetTextWorldPosition(_highlightedAreas[^1].AreaInfo.TextBounds[0]);
        return new Vector3(point, 0f);
    }

    private void PaletteViewOnSelect(ColorButton colorButton)
    {
        _selectedColor = colorButton.Color;
        if (HighlightSelectedColor)
        {
            Areas.SetHighlightColor(_selectedColor, HighlightDuration);
        }
    }

    internal void ColoringAreasOnClick(AreaClickArgs args)
    {
        var area = args.Area;
        // Taps that miss the areas or land on finished ones end here, with no effect, no shake and
        // no event.
        if (area is null || area.IsFilled || Areas.IsColorComplete(area.Color))
        {
            return;
        }

        // With no colour selected yet the pattern fails, so the tap counts as wrong.
        var isCorrect = _selectedColor is { } selected && selected == area.Color;
        var isColorComplete = false;
        var at = new Vector3(args.WorldPosition, 0f);
        if (isCorrect)
        {
            Play(ClickFx, at);
            Areas.SetFill(area.Id, true, FillDuration);
            // Tested after SetFill, so that the area just tapped is taken into account.
            if (Areas.IsColorComplete(area.Color))
            {
                // The finished button must be marked before SelectUnpaintedButton moves the
                // selection, or the mark would land on another colour's button.
                if (Palette.SelectedButton is { } button)
                {
                    button.IsCompleted = true;
                    button.CompleteAnimation();
                    button.SetTextVisible(false);
                }

                Palette.SelectUnpaintedButton();
                isColorComplete = true;
            }
        }
        else
        {
            Play(IncorrectClickFx, at);
            ShakeTarget?.DoPunchPosition(new Vector3(0.15f, 0f, 0f), 0.3f).SetLink(SceneObject);
        }

        // Listeners hear of the last tap before the round's promise resolves, so their handling
        // comes ahead of whatever awaits Run.
        AreaClick?.Invoke(area, isCorrect, isColorComplete);
        if (Areas.IsComplete() && _complete is { } complete)
        {
            _complete = null;
            complete.SetResult();
        }
    }

    private static void Play(ParticleSystem? fx, Vector3 at)
    {
        if (fx is null)
        {
            return;
        }

        fx.Transform.Position = at;
        fx.Play();
    }

    protected override void OnDestroyed()
    {
        // Without a subscription the palette and service may never have been assigned, and the
        // throwing accessors would fail here; the null-conditional call below allows for the same
        // case.
        if (_subscribed)
        {
            Palette.Select -= PaletteViewOnSelect;
            if (Service.AreasSprite is { } sprite)
            {
                sprite.Click -= ColoringAreasOnClick;
            }
        }

        AreasService?.Areas.DestroyCreatedAssets();
    }
}
