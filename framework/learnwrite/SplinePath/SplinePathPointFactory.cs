using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.SplinePath;

/// <summary>Makes dots from a template under a root. The template is kept inactive; each copy is initialised, then switched on.</summary>
public sealed class SplinePathPointFactory : Behaviour
{
    public SplinePathPoint? Template { get; set; }

    public Transform? Root { get; set; }

    public SplinePathPoint Create(SplinePathPointArgs args)
    {
        var template = Template ?? throw new InvalidOperationException($"{nameof(SplinePathPointFactory)} '{Name}' has no template.");
        var dot = SceneObject.Instantiate(template, Root ?? Transform);
        dot.Init(args);
        dot.SceneObject.SetActive(true);
        return dot;
    }
}
