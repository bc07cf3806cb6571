namespace Galvor.Core;

/// <summary>A time span stored as its ticks of 100 ns; 0 is empty.</summary>
[Serializable]
public struct TimeSpanProxy
{
    [System.Text.Json.Serialization.JsonInclude]
    private long _value;

    public TimeSpanProxy(TimeSpan value)
    {
        _value = value.Ticks;
    }

    public TimeSpan value
    {
        readonly get => TimeSpan.FromTicks(_value);
        set => _value = value.Ticks;
    }

    public readonly bool isEmpty => _value == 0;
}
