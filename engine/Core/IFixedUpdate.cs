namespace Tumbli.Engine.Core;

/// <summary>Callback of each fixed step; zero, one or several times a frame, by accumulated scaled time.</summary>
public interface IFixedUpdate
{
    void OnFixedUpdate();
}
