namespace Galvor.Core.App;

/// <summary>The kinds of player a build can run in, as the engine names them.</summary>
public enum RuntimePlatform
{
    WindowsEditor = 0,
    WindowsPlayer = 1,
    LinuxPlayer = 2,
    OSXPlayer = 3,
    Android = 4,
    IPhonePlayer = 5,
    WebGLPlayer = 6,
}
