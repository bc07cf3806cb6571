namespace Galvor.Navigation;

/// <summary>A screen opened with typed data; the payload is there from <c>OnEntering</c> on, not yet in <c>OnInit</c>.</summary>
public abstract class ScreenWithPayload<T> : ScreenWithoutPayload
    where T : Payload
{
    public T? Payload { get; private set; }

    public void SetPayload(T payload) => Payload = payload;
}
