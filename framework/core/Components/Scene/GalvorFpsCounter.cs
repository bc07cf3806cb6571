using System.Globalization;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Core;

/// <summary>Shows the frame rate on the text of its object, averaged over every <see cref="FramesCount"/> frames of unscaled time.</summary>
public sealed class GalvorFpsCounter : Behaviour, IUpdate
{
    private int _framesCount = 10;
    private TextRenderer? _text;
    private int _frameCounter;
    private float _timer;

    public int FramesCount
    {
        get => _framesCount;
        set => _framesCount = value;
    }

    void IUpdate.OnUpdate()
    {
        _frameCounter++;
        _timer += Host.Time.UnscaledDeltaTime;
        if (_frameCounter < _framesCount)
        {
            return;
        }

        // Halves go to the even neighbour.
        var rate = (int)Math.Round(_frameCounter / _timer, MidpointRounding.ToEven);
        _text!.Text = rate.ToString(CultureInfo.InvariantCulture);
        _frameCounter = 0;
        _timer = 0f;
    }

    protected override void OnCreated() =>
        _text = GetComponent<TextRenderer>() ?? throw new InvalidOperationException($"GalvorFpsCounter on '{SceneObject.Name}' has no text to show the rate in.");
}
