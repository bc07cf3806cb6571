namespace Tumbli.Engine.Core;

/// <summary>Per-frame callback that runs after every update and animation of the frame.</summary>
public interface ILateUpdate
{
    void OnLateUpdate();
}
