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

    public StickerBase CreateSticker(StickerbookItemSettings itemSettings, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(itemSettings);
        ArgumentNullException.ThrowIfNull(parent);
        var root = Host.CreateObject(itemSettings.Id, parent);
        var group = root.AddComponent<SortingGroup>();
        var collider = root.AddComponent<BoxCollider2D>();
        var pictureObject = Host.CreateObject("Picture", root.Transform);
        pictureObject.Transform.LocalScale = new Vector3(StickerSimple.PictureScale, StickerSimple.PictureScale, 1f);
        pictureObject.AddComponent<SpriteRenderer>();
        var picture = pictureObject.AddComponent<RewardPicture>();
        var sticker = root.AddComponent<StickerSimple>();
        (sticker.Picture, sticker.Collider, sticker.SortingGroup) = (picture, collider, group);
        sticker.Init();
        sticker.Settings = itemSettings;
        var element = root.AddComponent<StickerbookDraggableElement>();
        element.Init(Camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"{nameof(StickerFactory)} on '{Name}' has no camera."));
        sticker.Element = element;
        return sticker;
    }
}
