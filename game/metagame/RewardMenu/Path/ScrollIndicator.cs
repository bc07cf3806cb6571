using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The bar under the path that shows how much of it is in view and where.</summary>
public sealed class ScrollIndicator : Behaviour
{
    private LayoutRect? _background;
    private LayoutRect? _bar;
    private RangeFloat _range;
    private float _screenSize;

    public LayoutRect? BackgroundRect { get => _background; set => _background = value; }

    public LayoutRect? Bar { get => _bar; set => _bar = value; }

    public void SetRange(float min, float max, float screenSize)
    {
        _range = new RangeFloat(min, max);
        _screenSize = screenSize;
        if (_bar is not null && _background is not null)
        {
            _bar.Size = _bar.Size with { X = _background.Size.X * screenSize / Total };
        }
    }

    public void SetValue(float value)
    {
        if (_bar is not null && _background is not null)
        {
            _bar.AlignPosition = _bar.AlignPosition with { X = (value - _range.min) * _background.Size.X / Total };
        }
    }

    /// <summary>Never zero, so an empty path with no window draws nothing rather than dividing by zero.</summary>
    private float Total => MathF.Max(_range.length + _screenSize, 1e-6f);
}
