using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios.Base;

/// <summary>
/// The round counter view: it keeps the fraction shown before the last report and the fraction of
/// the last report, so its animation can move from one to the other; a new report cuts off the
/// animation of the one before.
/// </summary>
public abstract class RoundProgressBase : Behaviour, IRoundProgress
{
    private float _progressPrevValue;
    private float _progressNextValue = 1f;
    private int _progressMax = 1;

    public float ProgressPrevValue => _progressPrevValue;

    public float ProgressNextValue => _progressNextValue;

    public int ProgressMax => _progressMax;

    public void InitProgress(int progressMax)
    {
        _progressPrevValue = 0f;
        _progressNextValue = 0f;
        _progressMax = progressMax;
        OnInitProgress();
    }

    public void ReportProgress(int progressValue)
    {
        _progressPrevValue = _progressNextValue;
        // A maximum below one step would divide by zero; it counts as one step.
        _progressNextValue = (float)progressValue / Math.Max(1, _progressMax);
        SceneObject.Promise(RunReportProgressAsync, progressValue, PromiseMode.Single);
    }

    protected virtual void OnInitProgress()
    {
    }

    /// <summary>The derived view's animation from <see cref="ProgressPrevValue"/> to <see cref="ProgressNextValue"/>.</summary>
    protected abstract Promise RunReportProgressAsync(int progressValue);
}
