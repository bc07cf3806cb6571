namespace Galvor.Controls.Layout;

/// <summary>The press animation of interactive rectangles: scale on enter, on click, and the duration of each step.</summary>
public sealed class ScaleTweenAnimatorArgs
{
    private float _enterScale = 1.1f;
    private float _clickScale = 1.2f;
    private float _duration = 0.1f;

    public float EnterScale
    {
        get => _enterScale;
        set => _enterScale = value;
    }

    public float ClickScale
    {
        get => _clickScale;
        set => _clickScale = value;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }
}
