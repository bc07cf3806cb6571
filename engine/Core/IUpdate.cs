namespace Tumbli.Engine.Core;

/// <summary>Per-frame callback of an enabled behaviour on an active object, after its <c>OnStart</c>.</summary>
public interface IUpdate
{
    void OnUpdate();
}
