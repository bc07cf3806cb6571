namespace Galvor.Analytics;

/// <summary>
/// An event being reported. Each parameter name can be added once; a second add of the same name
/// (of any value kind) throws <see cref="ArgumentException"/> at the caller.
/// </summary>
public interface IAnalyticsEvent
{
    IAnalyticsEvent AddParam(string name, string value);

    IAnalyticsEvent AddParam(string name, int value);

    IAnalyticsEvent AddParam(string name, float value);

    IAnalyticsEvent AddParam(string name, decimal value);

    IAnalyticsEvent AddParam(string name, bool value);
}
