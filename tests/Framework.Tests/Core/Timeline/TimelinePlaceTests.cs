/*
 * Runs one host frame with a container tickable and two timeline posts that all write to one list,
 * then compares the order of the entries. The theory flag swaps which side is made first, so the
 * order cannot come from creation order.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Core.Timelines;

/// <summary>The timeline's queues tick before the container's tickables, whichever of the two was made first.</summary>
public sealed class TimelinePlaceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Timeline_entries_run_before_the_tickables_in_the_update_and_the_late_update(bool timelineFirst)
    {
        using var host = new EngineHost();
        var ran = new List<string>();
        if (timelineFirst)
        {
            // With the flag false, nothing touches the timeline until the posts below, after the
            // project has run.
            Timeline.TimelineServiceConstructor();
        }

        var project = ProjectContext.For(host);
        project.Container.Bind<ITickable, ILateTickable>().To<Tickable>().AsSingle().WithArguments(ran);
        project.Run();
        Timeline.Post(TimeLineUpdateMode.Default, () => ran.Add("timeline"));
        Timeline.Post(TimeLineUpdateMode.Late, () => ran.Add("timeline late"));

        host.Step(0.01f);

        Assert.Equal(["timeline", "tick", "timeline late", "late tick"], ran);
    }

    private sealed class Tickable(List<string> ran) : ITickable, ILateTickable
    {
        public void Tick() => ran.Add("tick");

        public void LateTick() => ran.Add("late tick");
    }
}
