using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The puzzle's own animation over the look of its pieces: "Visible" grows the pieces in (or out)
/// and shakes the assembled letter, "Explode" stops the shaking, "Finish" makes the whole letter
/// jump for joy; <see cref="SetFinish"/> completes when that has played out.
/// </summary>
public sealed class PuzzleAnimator : Behaviour
{
    public const string LookName = "Look";

    public float ShowTime { get; set; } = 0.4f;

    public float FinishTime { get; set; } = 0.9f;

    public bool Visible { get; private set; }

    public bool Exploded { get; private set; }

    public bool Finished { get; private set; }

    public void SetVisible(bool visible)
    {
        Visible = visible;
        foreach (var look in Looks())
        {
            TweenManager.Of(Host).Kill(look);
            look.DoScale(visible ? Vector3.One : Vector3.Zero, ShowTime).SetEase(Ease.OutBack).SetLink(SceneObject);
            if (visible)
            {
                look.DoPunchRotation(new Vector3(0f, 0f, 6f), ShowTime + 0.8f, 12).SetDelay(ShowTime).SetLink(SceneObject);
            }
        }
    }

    public void Explode()
    {
        Exploded = true;
        foreach (var look in Looks())
        {
            TweenManager.Of(Host).Kill(look, complete: true);
            look.LocalScale = Vector3.One;
        }
    }

    public async Promise SetFinish()
    {
        Finished = true;
        var root = SceneObject.Transform;
        await root.DoPunchScale(new Vector3(0.15f, 0.15f, 0f), FinishTime, 6).SetLink(SceneObject).ToPromise();
    }

    private List<Transform> Looks()
    {
        var parts = new List<PuzzlePartAnimator>();
        SceneObject.GetComponentsInChildren(parts);
        return [.. parts.Select(p => p.Look).OfType<Transform>()];
    }
}
