using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace EduTumbli.AudioBook;

/// <summary>The audio book's moving picture: a timeline whose stretch for the chapter heard follows the reading, or stands still at a moment.</summary>
public sealed class SceneAnimationController : Behaviour
{
    public PlayableDirector? Director { get; set; }

    public float StartTime { get; private set; }

    public void SetTimeline(float startTime) => StartTime = startTime;

    public void SetTime(float time, bool play)
    {
        if (Director is not { } director)
        {
            return;
        }

        director.Stop();
        director.Time = StartTime + time;
        director.Play();
        director.Speed = play ? 1d : 0d;
    }
}
