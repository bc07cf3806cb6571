using System.Numerics;
using EduTumbli.Rewards;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>Makes the sticker objects: the picture, the box the finger takes, the sorting group and the draggable element.</summary>
public sealed class StickerFactory : Behaviour
{
    public Camera? Camera { get; set; }

    /// <summary>A sticker of the entry's own kind when it has one, the plain sticker otherwise; as large as its picture and ready to drag.</summary>
    public StickerBase CreateSticker(StickerbookItemSettings itemSettings, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(itemSettings);
        ArgumentNullException.ThrowIfNull(parent);
        var sticker = itemSettings.Sticker is { } template ? template.Create(Host, itemSettings.Id, parent) : Simple(itemSettings.Id, parent);
        var root = sticker.SceneObject;
        sticker.SortingGroup = root.AddComponent<SortingGroup>();
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(StickerSimple.PictureUnits * 0.9f, StickerSimple.PictureUnits * 0.9f);
        if (sticker is StickerSimple simple)
        {
            simple.Collider = collider;
        }

        sticker.Settings = itemSettings;
        var element = root.AddComponent<StickerbookDraggableElement>();
        element.Init(Camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"{nameof(StickerFactory)} on '{Name}' has no camera."));
        sticker.Element = element;
        return sticker;
    }

    private StickerSimple Simple(string name, Transform parent)
    {
        var root = Host.CreateObject(name, parent);
        var pictureObject = Host.CreateObject("Picture", root.Transform);
        pictureObject.Transform.LocalScale = new Vector3(StickerSimple.PictureScale, StickerSimple.PictureScale, 1f);
        pictureObject.AddComponent<SpriteRenderer>();
        var sticker = root.AddComponent<StickerSimple>();
        sticker.Picture = pictureObject.AddComponent<RewardPicture>();
        sticker.Init();
        return sticker;
    }
}
