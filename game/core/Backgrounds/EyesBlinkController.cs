using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Backgrounds;

/// <summary>A background creature that blinks now and then: its closed eyes show for a moment after a random wait.</summary>
public sealed class EyesBlinkController : Behaviour
{
    private SpriteRenderer? _eyesClosed;
    private SpriteRenderer? _eyesOpen;
    private float _blinkTimeoutMin = 1f;
    private float _blinkTimeoutMax = 4f;
    private float _blinkTime = 0.2f;

    public SpriteRenderer? EyesClosed { get => _eyesClosed; set => _eyesClosed = value; }

    public SpriteRenderer? EyesOpen { get => _eyesOpen; set => _eyesOpen = value; }

    public float BlinkTimeoutMin { get => _blinkTimeoutMin; set => _blinkTimeoutMin = value; }

    public float BlinkTimeoutMax { get => _blinkTimeoutMax; set => _blinkTimeoutMax = value; }

    public float BlinkTime { get => _blinkTime; set => _blinkTime = value; }

    /// <summary>Starts the waits again from now, with the eyes closed or open meanwhile.</summary>
    public void Blink(bool closeEyes)
    {
        SceneObject.Promise(BlinkLoop, PromiseMode.Single);
        ShowEyes(!closeEyes);
    }

    protected override void OnStart() => SceneObject.Promise(BlinkLoop, PromiseMode.Single);

    private async Promise BlinkLoop()
    {
        while (true)
        {
            await Timeline.Delay(new RangeFloat(_blinkTimeoutMin, _blinkTimeoutMax).Random());
            ShowEyes(false);
            await Timeline.Delay(_blinkTime);
            ShowEyes(true);
        }
    }

    private void ShowEyes(bool open)
    {
        _eyesClosed?.SceneObject.SetActive(!open);
        _eyesOpen?.SceneObject.SetActive(open);
    }
}
