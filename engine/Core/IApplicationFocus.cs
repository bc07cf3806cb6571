namespace Tumbli.Engine.Core;

/// <summary>Told when the application window gains or loses focus.</summary>
public interface IApplicationFocus
{
    void OnApplicationFocus(bool hasFocus);
}
