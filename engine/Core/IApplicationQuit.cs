namespace Tumbli.Engine.Core;

/// <summary>Told once when the application is asked to quit.</summary>
public interface IApplicationQuit
{
    void OnApplicationQuit();
}
