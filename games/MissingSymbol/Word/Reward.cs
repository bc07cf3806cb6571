using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A round's reward, in one of three looks (each held by a renderer of its own that is never drawn).</summary>
public sealed class Reward : Behaviour
{
    public RewardAnimator? Animator { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public IReadOnlyList<SpriteRenderer> RewardVariants { get; set; } = [];

    /// <summary>Shows look <paramref name="index"/>, its middle put on the reward's origin.</summary>
    public void SetSprite(int index)
    {
        var renderer = SpriteRenderer ?? throw new InvalidOperationException($"The reward '{Name}' has no renderer.");
        renderer.Sprite = RewardVariants[index].Sprite;
        var p = renderer.Transform.LocalPosition;
        var c = renderer.LocalRect.Center;
        var s = renderer.Transform.LocalScale.X;
        renderer.Transform.LocalPosition = p - ((new Vector3(c.X, c.Y, 0f) + p) * s);
    }

    public Promise Show() => Required().Show();

    public Promise Move(Vector3 position) => Required().Move(position);

    private RewardAnimator Required() => Animator ?? throw new InvalidOperationException($"The reward '{Name}' has no animator.");
}
