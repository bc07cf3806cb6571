/*
 * Runs the colouring of a picture made of parts, from the choice of a colour to the last press.
 * Initialize connects PictureController to the palette and to ElementRaycaster2D, SelectPicture
 * sets up parts and buttons, and Run selects a first colour and returns a promise. A press then
 * travels through Find and OnFind to ElementRaycaster_onFind, which completes one part and checks
 * whether the colour and the picture are done. _selectedPartsForColoring holds what is left of the
 * current colour, _partsToPaint what is left of the picture.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace MiniGames.Games.Coloring;

public delegate void PictureAreaClickDelegate(bool isCorrect);

public delegate void RaycasterDelegate(Vector2 screenPoint, List<Collider2D> colliders);

/// <summary>Finds the colliders under a press on its object's area, its own collider left out.</summary>
public sealed class ElementRaycaster2D : Behaviour, IPointerDownHandler
{
    public event RaycasterDelegate OnFind = (_, _) => { };

    public Camera? Camera { get; set; }

    public int MaxColliders { get; set; } = 5;

    public Collider2D? ColliderArea { get; private set; }

    protected override void OnCreated() => ColliderArea = GetComponent<Collider2D>();

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Find(eventData.Position);
    }

    /// <summary>The colliders under a screen point, reported in hit order.</summary>
    public void Find(Vector2 screenPoint)
    {
        var camera = Camera ?? Tumbli.Engine.Rendering.Camera.Main(Host);
        if (camera is null)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        var hits = new List<Collider2D>();
        // Asks for one hit more than the limit, because the object's own collider may take up a
        // place and is dropped below.
        PhysicsWorld2D.Of(Host).OverlapPointAll(new Vector2(world.X, world.Y), hits, maxResults: MaxColliders + 1);
        OnFind(screenPoint, [.. hits.Where(c => c != ColliderArea)]);
    }
}

/// <summary>
/// Colours a picture made of parts: a button per colour name, the selected colour's unfinished
/// parts take taps, and a press completes the nearest of them; the picture is done with its last part.
/// </summary>
public sealed class PictureController : Behaviour
{
    private List<PicturePart> _selectedPartsForColoring = [];
    private List<PicturePart> _partsToPaint = [];
    private PromiseCompletionSource? _pictureComplete;

    public event PictureAreaClickDelegate? AreaClick;

    public PaletteView? PaletteView { get; set; }

    public ElementRaycaster2D? ElementRaycaster { get; set; }

    public bool SelectedPartsShowHint { get; set; } = true;

    public Picture? CurrentPicture { get; private set; }

    public IReadOnlyList<PicturePart> PartsToPaint => _partsToPaint;

    /// <summary>
    /// Call once, after PaletteView and ElementRaycaster are set: a second call would subscribe
    /// both handlers again, and one press would be handled twice.
    /// </summary>
    public void Initialize()
    {
        PaletteView!.Select += PaletteView_onSelect;
        ElementRaycaster!.OnFind += ElementRaycaster_onFind;
    }

    public void SelectPicture(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        CurrentPicture = picture;
        picture.Initialize();
        _selectedPartsForColoring = [];
        // A list of its own, so removing finished parts leaves the picture's parts as they are.
        _partsToPaint = [.. picture.Parts];
        CreatePaletteButtons(picture);
    }

    public void CreatePaletteButtons(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var palette = PaletteView!;
        palette.Dispose();
        foreach (var name in picture.GetColorNames())
        {
            // The colour is taken from the first part of the name, so each name must have at least
            // one part. Index 0 gives each button the first sprite pair.
            palette.CreateColorButton(0).Initialize(name, new RGBAColor(picture.GetParts(name)[0].SourceColor));
        }
    }

    /// <summary>
    /// Needs SelectPicture first, as the selection works on its buttons; CheckComplete fulfils the
    /// promise once no part is left.
    /// </summary>
    public Promise Run()
    {
        _pictureComplete = new PromiseCompletionSource();
        PaletteView!.SelectUnpaintedButton();
        return _pictureComplete.promise;
    }

    public void PaletteView_onSelect(ColorButton colorButton)
    {
        ArgumentNullException.ThrowIfNull(colorButton);
        // The old parts are unselected before the list is replaced, since it is the only record of
        // which ones were selected.
        _selectedPartsForColoring.ForEach(p => p.Unselect());
        _selectedPartsForColoring = CurrentPicture?.GetParts(colorButton.ColorName).FindAll(p => !p.IsCompleted) ?? [];
        _selectedPartsForColoring.ForEach(p => p.Select(SelectedPartsShowHint));
    }

    public void ElementRaycaster_onFind(Vector2 screenPoint, List<Collider2D> colliders)
    {
        ArgumentNullException.ThrowIfNull(colliders);
        var candidates = colliders.Select(c => c.GetComponentInParent<PicturePart>()).Where(p => p is { IsCompleted: false }).Select(p => p!).ToList();
        if (candidates.Count == 0)
        {
            AreaClick?.Invoke(false);
            return;
        }

        AreaClick?.Invoke(true);
        var camera = Camera.Main(Host);
        var click = camera is null ? Vector3.Zero : camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        // Distance runs to the centre of each part's collider bounds; squares keep the order. For
        // a click at (1, 0), a centre at (0, 0) scores 1 and beats one at (3, 0) with 4.
        var part = candidates.MinBy(p => Vector2.DistanceSquared(Centre(p), new Vector2(click.X, click.Y)))!;
        _selectedPartsForColoring.Remove(part);
        part.Complete();
        _partsToPaint.Remove(part);
        // Both lists must have lost the part by now, as the two checks go by what remains in them.
        CheckSelectedColorComplete();
        CheckComplete();
    }

    public void CheckSelectedColorComplete()
    {
        if (_selectedPartsForColoring.Count > 0 || PaletteView?.SelectedButton is not { } finished)
        {
            return;
        }

        // Set before the palette moves on, because SelectUnpaintedButton takes the first button
        // not completed and could pick this one again.
        finished.IsCompleted = true;
        PaletteView.SelectUnpaintedButton();
        // Comes last: selecting the next button deselects this one and scales it to 1, and this
        // call replaces that tween with the shrink.
        finished.CompleteAnimation();
    }

    public void CheckComplete()
    {
        if (_partsToPaint.Count == 0 && _pictureComplete is { } complete)
        {
            // Cleared before the result is set, so a Run started in response keeps its new source.
            _pictureComplete = null;
            complete.SetResult();
        }
    }

    /// <summary>Of the selected colour's parts (done or not), the one whose text is largest; none without a sized text.</summary>
    public PicturePart? GetHintPart()
    {
        var name = PaletteView?.SelectedButton?.ColorName;
        PicturePart? best = null;
        var bestSize = 0f;
        foreach (var part in CurrentPicture?.Parts.Where(p => p.ColorName == name) ?? [])
        {
            var size = part.TextMesh is { } text ? text.RectSize.X * text.RectSize.Y : 0f;
            // Strictly greater, so a part without text, counted as 0, cannot win, and on a tie the
            // earlier part stays.
            if (size > bestSize)
            {
                (best, bestSize) = (part, size);
            }
        }

        return best;
    }

    private static Vector2 Centre(PicturePart part)
    {
        var bounds = part.Collider2d!.Bounds;
        return new Vector2(bounds.Center.X, bounds.Center.Y);
    }
}
