using System.Numerics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>One picture slot of a preview picture.</summary>
public sealed class MiniGamePreviewImage
{
    /// <summary>None: the slot takes the next picture of the letter's picture set.</summary>
    public Sprite? ImageSprite { get; set; }

    public Vector3 ImageLocalPosition { get; set; }

    /// <summary>Applied in world space.</summary>
    public Quaternion ImageRotation { get; set; } = Quaternion.Identity;

    public Vector3 ImageLocalScale { get; set; }
}
