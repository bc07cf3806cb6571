using System.Numerics;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The pieces the DrawLetter scenes build alike on the mini-game stage: the background, the letter (tappable
/// where it is only shown) and, for a scene with buttons, a layout over the reference screen.
/// </summary>
public static class DrawLetterScenePieces
{
    public static readonly Color Sky = GamePalette.Sky;

    /// <summary>The middle of the easel's paper of the backgrounds, in world units.</summary>
    public static readonly Vector3 EaselPaper = new(0f, 0.7f, 0f);

    public static Background Background(EngineHost host, DrawLetterContent content)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(content);
        var root = host.CreateObject("Background");
        var factory = root.AddComponent<BackgroundFactory>();
        factory.Templates = content.Backgrounds(host);
        factory.ChildRoot = root.Transform;
        var background = root.AddComponent<Background>();
        background.Factory = factory;
        return background;
    }

    /// <summary>Where the letter is made, scaled from its template's height, with the tap area over it.</summary>
    public static (LetterFactory Factory, LetterTap Tap) Letter(EngineHost host, Vector3 position, float scale)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("Letter");
        root.Transform.Position = position;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var area = root.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(LetterTemplates.Height * 0.8f, LetterTemplates.Height);
        return (root.AddComponent<LetterFactory>(), root.AddComponent<LetterTap>());
    }

    /// <summary>Where a letter to trace is made: no tap area over it, so that every touch reaches its brushes.</summary>
    public static LetterFactory TracedLetter(EngineHost host, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("Letter");
        root.Transform.Position = position;
        return root.AddComponent<LetterFactory>();
    }
}
