using System.Numerics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>One letter slot of a preview picture: the font's material and the slot's text rect.</summary>
public sealed class MiniGamePreviewLetter
{
    public Material? TextMaterialPreset { get; set; }

    public Vector3 TextLocalPosition { get; set; }

    /// <summary>x is the rect's width and y its height; z is not used.</summary>
    public Vector3 TextRectDimensions { get; set; }

    /// <summary>Applied in world space.</summary>
    public Quaternion TextRectRotation { get; set; } = Quaternion.Identity;
}
