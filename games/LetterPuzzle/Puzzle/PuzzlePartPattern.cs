using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The pictures a piece is drawn of: each shows the round's pattern in the given tint.</summary>
public sealed class PuzzlePartPattern : Behaviour
{
    public SpriteRenderer[] Renderers { get; set; } = [];

    /// <summary>Shows the pattern at <paramref name="pattern"/> on every picture of the piece; no pattern leaves them as they were.</summary>
    public void Build(string? pattern, Color color, ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (string.IsNullOrEmpty(pattern))
        {
            return;
        }

        foreach (var renderer in Renderers)
        {
            renderer.Color = color;
            var sprite = renderer.SceneObject.GetComponent<ContentSprite>() ?? renderer.SceneObject.AddComponent<ContentSprite>();
            sprite.Address = pattern;
            sprite.Inject(loader);
        }
    }
}
