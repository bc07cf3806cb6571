using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Tumbli.Characters;

/// <summary>A mover for trying a level out: back and forth between two points for ever, on physics steps.</summary>
public sealed class MoveTest : Behaviour
{
    public Transform? Start { get; set; }

    public Transform? Finish { get; set; }

    public float Duration { get; set; } = 1f;

    protected override void OnStart() => SceneObject.Promise(Cycle, PromiseMode.Single);

    private async Promise Cycle()
    {
        if (Start is not { } start || Finish is not { } finish)
        {
            return;
        }

        Transform.Position = start.Position;
        while (true)
        {
            await Transform.DoMove(finish.Position, Duration).SetUpdate(TweenUpdate.Fixed).ToPromise();
            await Transform.DoMove(start.Position, Duration).SetUpdate(TweenUpdate.Fixed).ToPromise();
        }
    }
}
