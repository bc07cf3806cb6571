namespace Galvor.Core.BinarySearch;

/// <summary>How many nodes and matching entries the last query visited, for tuning the depth.</summary>
public sealed class BinarySearchStatistics
{
    public int entriesIterations;
    public int nodesIterations;

    public void ReportNodeIteration() => nodesIterations++;

    public void ReportEntryIteration() => entriesIterations++;

    public void Clear()
    {
        entriesIterations = 0;
        nodesIterations = 0;
    }
}
