/*
 * Records analytics for tests to inspect. Report adds a new event to Events before returning it,
 * and the caller then fills that same object through chained AddParam calls, which all end in Add.
 * An event is therefore listed even if no parameter follows.
 */
using Galvor.Analytics;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.Support;

/// <summary>An analytics facade that keeps every reported event with its parameters in call order.</summary>
public sealed class RecordingAnalytics : IAnalyticsFacade
{
    public List<RecordedEvent> Events { get; } = [];

    public IAnalyticsEvent Report(string eventName)
    {
        var reported = new RecordedEvent(eventName);
        Events.Add(reported);
        return reported;
    }

    /// <summary>
    /// Throws straight from the call instead of returning a failed promise, so code that asks for a
    /// user id stops there.
    /// </summary>
    public Promise<string> RequestUserIdByAdapter(string adapterName) => throw new NotSupportedException();

    public Promise<IUserIdResponse?> RequestUserId() => throw new NotSupportedException();

    public sealed class RecordedEvent(string name) : IAnalyticsEvent
    {
        public string Name { get; } = name;

        public List<(string Name, object Value)> Parameters { get; } = [];

        public override string ToString() => Name + "(" + string.Join(", ", Parameters.Select(p => $"{p.Name}={p.Value}")) + ")";

        public IAnalyticsEvent AddParam(string name, string value) => Add(name, value);

        public IAnalyticsEvent AddParam(string name, int value) => Add(name, value);

        public IAnalyticsEvent AddParam(string name, float value) => Add(name, value);

        public IAnalyticsEvent AddParam(string name, decimal value) => Add(name, value);

        public IAnalyticsEvent AddParam(string name, bool value) => Add(name, value);

        /// <summary>
        /// Boxing keeps the value's own type, so a recorded 1f does not equal an expected int 1.
        /// Repeated names are all kept, in order.
        /// </summary>
        private RecordedEvent Add(string name, object value)
        {
            Parameters.Add((name, value));
            return this;
        }
    }
}
