using System.Globalization;
using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.RoundProgress;

/// <summary>
/// The bar that counts the rounds of a run, with a "done/total" label. A report writes the label
/// and plays the report animation, which grows the fill from where it stood (never from below
/// <see cref="ProgressMinValue"/>) to the new fraction by driving <c>_amount</c> from 0 to 1.
/// </summary>
public sealed class RoundProgressView : RoundProgressBase, ILateUpdate
{
    private LayoutRect? _progressFill;
    private TextRenderer? _progressText;
    private string _progressTextFormat = "{0}/{1}";
    private TriggerAnimator? _reportAnimator;
    private float _progressMinValue = 0.1f;

    public LayoutRect? ProgressFill
    {
        get => _progressFill;
        set => _progressFill = value;
    }

    public TextRenderer? ProgressText
    {
        get => _progressText;
        set => _progressText = value;
    }

    public string ProgressTextFormat
    {
        get => _progressTextFormat;
        set => _progressTextFormat = value;
    }

    public TriggerAnimator? ReportAnimator
    {
        get => _reportAnimator;
        set => _reportAnimator = value;
    }

    public float ProgressMinValue
    {
        get => _progressMinValue;
        set => _progressMinValue = value;
    }

    /// <summary>How far the report animation has grown the fill, 0 to 1; written by the report animation only.</summary>
    public float Amount { get; private set; }

    /// <summary>The filled fraction the bar shows now.</summary>
    public float FillValue
    {
        get
        {
            var start = MathF.Max(_progressMinValue, ProgressPrevValue);
            return Math.Clamp(start + ((ProgressNextValue - start) * Amount), 0f, 1f);
        }
    }

    public void OnLateUpdate()
    {
        if (_progressFill is { } fill)
        {
            fill.AlignMax = new Vector2(FillValue, fill.AlignMax.Y);
        }
    }

    protected override async Promise RunReportProgressAsync(int progressValue)
    {
        if (_progressText is not null)
        {
            _progressText.Text = string.Format(CultureInfo.InvariantCulture, _progressTextFormat, progressValue, ProgressMax);
        }

        if (_reportAnimator is not null)
        {
            await _reportAnimator.RunAsync();
        }
    }
}
