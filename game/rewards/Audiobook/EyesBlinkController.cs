using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.AudioBook;

/// <summary>
/// Eyes that blink by themselves: now and then (1 s to 4 s) the closed eyes stand in for the open
/// ones for a moment. An animation may close or open them at once; the blinking then starts its
/// wait anew.
/// </summary>
public sealed class EyesBlinkController : Behaviour
{
    public SpriteRenderer? EyesClosed { get; set; }

    public SpriteRenderer? EyesOpen { get; set; }

    public float BlinkTimeoutMin { get; set; } = 1f;

    public float BlinkTimeoutMax { get; set; } = 4f;

    public float BlinkTime { get; set; } = 0.2f;

    /// <summary>How many blinks have closed the eyes.</summary>
    public int Blinks { get; private set; }

    /// <summary>The wait before a blink; a random value in the range unless a test sets it.</summary>
    public Func<float, float, float> Random { get; set; } = RandomRange.Between;

    /// <summary>Closes (or opens) the eyes at once; the blinking starts over from its wait.</summary>
    public void Blink(bool closeEyes)
    {
        SceneObject.Promise(BlinkLoop, PromiseMode.Single);
        Show(closed: closeEyes);
    }

    protected override void OnStart() => SceneObject.Promise(BlinkLoop, PromiseMode.Single);

    private async Promise BlinkLoop()
    {
        while (true)
        {
            await Timeline.Delay(Random(BlinkTimeoutMin, BlinkTimeoutMax));
            Blinks++;
            Show(closed: true);
            await Timeline.Delay(BlinkTime);
            Show(closed: false);
        }
    }

    private void Show(bool closed)
    {
        EyesClosed?.SceneObject.SetActive(closed);
        EyesOpen?.SceneObject.SetActive(!closed);
    }
}
