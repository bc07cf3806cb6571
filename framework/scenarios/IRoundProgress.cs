namespace Galvor.Scenarios;

/// <summary>The round counter view.</summary>
public interface IRoundProgress
{
    void InitProgress(int progressMax);

    void ReportProgress(int progressValue);
}
