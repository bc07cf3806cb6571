using System.Numerics;
using EduTumbli.Rewards;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tweening;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The sticker of every catalogue entry: its picture on a child that its looks scale (smaller over
/// the drop button, a pop when it is stuck, a slow breath while it is in play) and a box that takes
/// the finger, as large as the picture.
/// </summary>
public sealed class StickerSimple : StickerBase
{
    /// <summary>How wide a sticker's picture is drawn, in world units, before its own scale.</summary>
    public const float PictureUnits = 2f;

    private bool _reduced;
    private Tween? _look;

    public RewardPicture? Picture { get; set; }

    public BoxCollider2D? Collider { get; set; }

    public float ReducedScale { get; set; } = 0.6f;

    public float ShowCreateTimeout { get; set; } = 0.2f;

    /// <summary>How many times the reduce look was asked for: on entering and again on leaving the drop button.</summary>
    public int ReduceCount { get; private set; }

    public bool IsReduced => _reduced;

    public bool IsActive { get; private set; }

    public override StickerbookItemSettings? Settings
    {
        get => base.Settings;
        set
        {
            base.Settings = value;
            Picture?.Show(value?.SceneSprite ?? string.Empty);
            if (Collider is { } collider)
            {
                collider.Size = new Vector2(PictureUnits * 0.9f, PictureUnits * 0.9f);
            }
        }
    }

    public override void ShowReduced(bool instant)
    {
        ReduceCount++;
        _reduced = !_reduced;
        if (Picture is not { } picture)
        {
            return;
        }

        var scale = PictureScale * (_reduced ? ReducedScale : 1f);
        _look?.Kill();
        _look = null;
        if (instant)
        {
            picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        else
        {
            _look = picture.Transform.DoScale(scale, 0.15f).SetLink(picture.SceneObject);
        }
    }

    public override void SetActive(bool active) => IsActive = active;

    public override void ShowCreate() => SceneObject.Promise(Create, PromiseMode.Single);

    /// <summary>The picture's local scale: its 256-pixel drawing shown <see cref="PictureUnits"/> wide.</summary>
    public static float PictureScale => PictureUnits * 100f / 256f;

    private async Promise Create()
    {
        if (Picture is { } picture)
        {
            _reduced = false;
            _look?.Kill();
            picture.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
            _look = picture.Transform.DoPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.4f, 6).SetLink(picture.SceneObject);
        }

        await Timeline.Delay(ShowCreateTimeout);
    }
}
