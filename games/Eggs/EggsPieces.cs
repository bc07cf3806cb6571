using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Animations;
using EduTumbli.EduGames.Eggs.Core.DragDrop;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Eggs;

/// <summary>
/// The pieces the three egg scenes are built of: the egg template (a picture and a letter on its
/// "Look" child, a hit area, a draw group, the show and hide animator, the finger's drag and the
/// egg's controller) and the game's pictures. Sizes are reference pixels; positions world units.
/// </summary>
public static class EggsPieces
{
    public const string Pictures = "Pictures/games/eggs/";

    /// <summary>How tall an egg's picture is drawn, in reference pixels (the egg fills most of its box).</summary>
    public const float EggPixels = 190f;

    /// <summary>The egg pictures of the game, in the order the runs take them.</summary>
    public static readonly IReadOnlyList<string> EggPictures =
        [.. new[] { "red", "orange", "yellow", "green", "blue", "purple", "pink", "dots", "stripes" }.Select(c => Pictures + "egg_" + c)];

    public static readonly string EggSlotPicture = Pictures + "egg_slot";

    /// <summary>An egg template of kind <typeparamref name="TEgg"/> moved by a <typeparamref name="TController"/>; hidden, with its drag on.</summary>
    public static TEgg Egg<TEgg, TController>(EngineHost host, string name, float pixels = EggPixels)
        where TEgg : EggBase, new()
        where TController : EggAnimatorController, new()
    {
        var root = host.CreateTemplate(name);
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        var collider = root.AddComponent<CircleCollider2D>();
        (collider.Radius, collider.IsTrigger) = (pixels * 0.3f / Sprite.DefaultPixelsPerUnit, true);
        var sorting = root.AddComponent<SortingGroup>();
        var picture = ShellViews.Picture(host, "Picture", look.Transform, "", pixels, 0);
        var text = host.CreateObject("Letter", look.Transform).AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder, text.Alignment, text.WordWrap) = (pixels * 0.0055f, GamePalette.Ink, 1, TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, 0.35f);
        text.Transform.LocalPosition = new Vector3(0f, -pixels * 0.0008f, 0f);
        root.AddComponent<EggFade>();
        ShellAnimations.Attach(root, EggAnimations.Visible(name), unscaled: false);
        var visibility = root.AddComponent<Galvor.Core.BoolAnimator>();
        root.AddComponent<TController>();
        var drag = root.AddComponent<Drag>();
        (drag.Collider, drag.SortingGroup) = (collider, sorting);

        // Let go, an egg draws above the eggs let go before it, and above the scene's pictures.
        drag.DefaultSorting = SortingBands.Pieces;
        var egg = root.AddComponent<TEgg>();
        egg.Animator = visibility.animator;
        egg.BoolAnimator = visibility;
        egg.Picture = picture.GetComponent<ContentSprite>();
        egg.Text = text;
        return egg;
    }

    /// <summary>A picture of the game centred at a local position.</summary>
    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, string picture, float pixels, int order, Vector3 at, float viewBox = ShellViews.PictureSize)
    {
        var renderer = ShellViews.Picture(host, name, parent, Pictures + picture, pixels, order, viewBox);
        renderer.Transform.LocalPosition = at;
        return renderer;
    }

    /// <summary>A scene's background, 1920 reference pixels wide and a little more, so 4:3 and 16:9 both are filled.</summary>
    public static SpriteRenderer Background(EngineHost host, string picture) =>
        ShellViews.Picture(host, "Background", host.CreateObject("Backdrop").Transform, Pictures + picture, 2000f, SortingBands.Backdrop, 1920f);

    /// <summary>A point of the scene at a world position.</summary>
    public static Transform Point(EngineHost host, string name, Vector3 at, Transform? parent = null)
    {
        var point = host.CreateObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>A drop's area: a box collider kept off except while a drop tests it.</summary>
    public static BoxCollider2D DropArea(SceneObject owner, Vector2 size)
    {
        var area = owner.AddComponent<BoxCollider2D>();
        (area.Size, area.IsTrigger) = (size, true);
        area.Enabled = false;
        return area;
    }
}
