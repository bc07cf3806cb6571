using System.Runtime.InteropServices;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>
/// Asks the X server for the display before Raylib does: Raylib crashes the process when its window
/// system cannot start, so a missing display must be caught first and reported.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = NativeEnvironment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "No display can be had: DISPLAY is not set (start a virtual screen with Xvfb).";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return $"No display can be had: the X11 client library (libX11.so.6) is not installed, so display '{display}' cannot be opened.";
        }

        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
            var handle = open(IntPtr.Zero);
            if (handle == IntPtr.Zero)
            {
                return $"No display can be had: the X server of display '{display}' does not answer.";
            }

            close(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    // The process environment as native code sees it (the runtime's own copy can differ once changed).
    private static string? NativeEnvironment(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr XOpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(IntPtr display);
}
