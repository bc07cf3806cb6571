using System.Numerics;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The letter piped on the cake in cream dots along its strokes. Each dot sits on the ring under
/// it, so a turned ring carries its piece of the letter with it; dots on no ring go on the cake.
/// </summary>
public sealed class CakeLetter : Behaviour
{
    private IInstantiator? _instantiator;

    public LetterStrokes? Strokes { get; set; }

    /// <summary>The dot every piece of the letter is made of.</summary>
    public SceneObject? DotTemplate { get; set; }

    /// <summary>The rings to sort the dots onto; none for a cake in one piece.</summary>
    public Circle[] Rings { get; set; } = [];

    /// <summary>The letter's height in world units.</summary>
    public float Height { get; set; } = 4f;

    public float DotSpacing { get; set; } = 0.16f;

    public int SortingOrder { get; set; }

    [Inject]
    public void Construct(IInstantiator instantiator) => _instantiator = instantiator;

    /// <returns>How many dots were made.</returns>
    /// <exception cref="InvalidOperationException">The letter has no strokes.</exception>
    public int Init(string letter)
    {
        var paths = Strokes?.Strokes(letter) ?? [];
        if (paths.Count == 0)
        {
            throw new InvalidOperationException($"CirclePuzzle: the letter \"{letter}\" has no strokes to pipe on the cake.");
        }

        var centre = LetterTemplates.Centre(paths);
        var scale = Height / LetterTemplates.Height;
        var count = 0;
        foreach (var path in paths)
        {
            var points = LetterTemplates.LocalPoints(path, centre).Select(p => p.position * scale).ToList();
            for (var i = 1; i < points.Count; i++)
            {
                var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(points[i - 1], points[i]) / DotSpacing));
                for (var s = i == 1 ? 0 : 1; s <= steps; s++)
                {
                    Dot(Vector3.Lerp(points[i - 1], points[i], (float)s / steps));
                    count++;
                }
            }
        }

        return count;
    }

    private void Dot(Vector3 local)
    {
        var world = Transform.Position + local;
        var d = new Vector2(local.X, local.Y).Length();
        var index = Array.FindIndex(Rings, r => r.RadiusInner <= d && d < r.RadiusOuter);
        var parent = index >= 0 ? Rings[index].Transform! : Transform;
        var dot = _instantiator!.InstantiateTemplate(DotTemplate!, parent);
        dot.Transform.Position = world;

        // Above its own ring's picture and below the next ring's, which lies over it.
        var renderers = new List<Tumbli.Engine.Rendering.SpriteRenderer>();
        dot.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.SortingOrder = SortingOrder + (2 * Math.Max(index, 0)) + 1;
        }

        dot.SetActive(true);
    }
}
