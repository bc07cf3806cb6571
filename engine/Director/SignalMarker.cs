namespace Tumbli.Engine.Director;

/// <summary>A marker that carries only its id, for receivers that tell signals apart by name.</summary>
public sealed class SignalMarker : Marker
{
    public SignalMarker(string id, double time)
    {
        Id = id;
        Time = time;
    }

    public override string Id { get; }
}
