/*
 * Detects the platform at run time and converts between the app's platform names and the engine's.
 * The two conversions are not exact inverses, because the engine list is longer.
 */
namespace Galvor.Core.App;

public static class GalvorPlatformExtension
{
    /// <summary>The platform the build targets: none for the desktop program, which is none of the three.</summary>
    public static GalvorPlatform GetCurrentPlatform() =>
        OperatingSystem.IsAndroid() ? GalvorPlatform.Android
        : OperatingSystem.IsIOS() ? GalvorPlatform.iOS
        : OperatingSystem.IsBrowser() ? GalvorPlatform.WebGL
        : GalvorPlatform.None;

    /// <summary>
    /// None and undefined values become WindowsEditor, so the result always names a player.
    /// </summary>
    public static RuntimePlatform ToRuntimePlatform(this GalvorPlatform platform) => platform switch
    {
        GalvorPlatform.Android => RuntimePlatform.Android,
        GalvorPlatform.iOS => RuntimePlatform.IPhonePlayer,
        GalvorPlatform.WebGL => RuntimePlatform.WebGLPlayer,
        _ => RuntimePlatform.WindowsEditor,
    };

    /// <summary>
    /// Desktop players collapse to None: LinuxPlayer becomes None, and converting that back gives
    /// WindowsEditor.
    /// </summary>
    public static GalvorPlatform ToGalvorPlatform(this RuntimePlatform runtimePlatform) => runtimePlatform switch
    {
        RuntimePlatform.IPhonePlayer => GalvorPlatform.iOS,
        RuntimePlatform.Android => GalvorPlatform.Android,
        RuntimePlatform.WebGLPlayer => GalvorPlatform.WebGL,
        _ => GalvorPlatform.None,
    };
}
