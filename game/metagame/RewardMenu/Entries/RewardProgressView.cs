using System.Globalization;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// A small progress bar with its count. A total of 0 has nothing left to earn, so the bar shows
/// complete rather than dividing by zero.
/// </summary>
public sealed class RewardProgressView : Behaviour
{
    private LayoutRect? _progressRect;
    private TextRenderer? _progressText;
    private string _progressFormat = "{0}/{1}";

    public LayoutRect? ProgressRect { get => _progressRect; set => _progressRect = value; }

    public TextRenderer? ProgressText { get => _progressText; set => _progressText = value; }

    public string ProgressFormat { get => _progressFormat; set => _progressFormat = value; }

    public static float Fraction(int value, int total) => total == 0 ? 1f : Math.Clamp(value / (float)total, 0f, 1f);

    public void SetProgress(int value, int total)
    {
        if (_progressRect is not null)
        {
            _progressRect.AlignMax = _progressRect.AlignMax with { X = Fraction(value, total) };
        }

        if (_progressText is not null)
        {
            _progressText.Text = string.Format(CultureInfo.InvariantCulture, _progressFormat, value, total);
        }
    }
}
