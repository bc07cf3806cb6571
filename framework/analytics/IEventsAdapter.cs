using Galvor.Core.Asyncs;

namespace Galvor.Analytics;

/// <summary>One analytics back-end.</summary>
public interface IEventsAdapter
{
    /// <summary>The name its user id is kept under.</summary>
    string Name { get; }

    /// <summary>The event's name and its parameter map: names to boxed text, integer, float, decimal or bool values.</summary>
    void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters);

    Promise<string> RequestUserId();
}
