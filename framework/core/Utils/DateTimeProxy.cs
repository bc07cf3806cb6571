namespace Galvor.Core;

/// <summary>A date and time stored as its 64-bit packed form (which keeps whether it is local or universal); 0 is empty.</summary>
[Serializable]
public struct DateTimeProxy
{
    [System.Text.Json.Serialization.JsonInclude]
    private long _value;

    public DateTimeProxy(DateTime value)
    {
        _value = value.ToBinary();
    }

    public DateTime value
    {
        readonly get => DateTime.FromBinary(_value);
        set => _value = value.ToBinary();
    }

    public readonly bool isEmpty => _value == 0;
}
