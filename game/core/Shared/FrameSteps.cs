using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.Shared;

/// <summary>
/// Spreads a scene's set-up over frames behind its curtain. The timeline's next pass can still be
/// in the frame that is running (a scene is built and initialised before that frame's updates), so
/// waiting one timeline frame is not always waiting for the next frame: this waits for the frame's
/// number to change.
/// </summary>
public static class FrameSteps
{
    /// <summary>Completes in the timeline pass of the first frame after the one running now.</summary>
    public static async Promise NextFrame(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var frame = host.Time.FrameCount;
        while (host.Time.FrameCount == frame)
        {
            await Timeline.SkipFrame();
        }
    }
}
