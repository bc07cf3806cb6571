using System.Runtime.InteropServices;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>
/// Opens a connection to the X server before Raylib does, and holds it while Raylib starts its
/// window system. Raylib goes on into its GL set-up after its window system failed to start and
/// crashes the process there, so everything that can make that start fail is asked first:
/// <list type="bullet">
/// <item>An X server resets itself when its last client leaves (unless started with -noreset), and
/// a client that connects during the reset is refused or hangs. A window closed a moment ago, or a
/// probe that connected and left, makes the next window's connection land in that reset. Holding
/// our own connection keeps the server from resetting between this check and Raylib's connection.</item>
/// <item>The probe's own connection may land in such a reset; that failure is clean, so it is
/// tried again a few times before the display is reported as gone.</item>
/// <item>The server must offer GLX 1.3 or later, which the window system needs for a GL context.</item>
/// </list>
/// </summary>
internal sealed partial class DisplayCheck : IDisposable
{
    /// <summary>Waits between connection attempts; their sum bounds how long a dead display delays the error.</summary>
    internal static readonly int[] RetryDelaysMs = [50, 150, 400, 1000];

    private readonly IntPtr _x11;
    private readonly IntPtr _display;

    private DisplayCheck(string? failure, IntPtr x11, IntPtr display)
    {
        Failure = failure;
        _x11 = x11;
        _display = display;
    }

    /// <summary>Null when the window can be opened; otherwise why not.</summary>
    public string? Failure { get; }

    /// <summary>How many connection attempts the check made (1 when the first one answered).</summary>
    public int Attempts { get; private init; }

    /// <summary>Connects to the display and checks it can give a GL window; dispose after the window is open.</summary>
    public static DisplayCheck Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayCheck(null, IntPtr.Zero, IntPtr.Zero);
        }

        var name = NativeEnvironment("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return new DisplayCheck("No display can be had: DISPLAY is not set (start a virtual screen with Xvfb).", IntPtr.Zero, IntPtr.Zero);
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return new DisplayCheck($"No display can be had: the X11 client library (libX11.so.6) is not installed, so display '{name}' cannot be opened.", IntPtr.Zero, IntPtr.Zero);
        }

        var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
        var display = IntPtr.Zero;
        var attempts = 0;
        while (true)
        {
            attempts++;
            display = open(IntPtr.Zero);
            if (display != IntPtr.Zero || attempts > RetryDelaysMs.Length)
            {
                break;
            }

            // The window system is not up yet, so there is no frame clock to wait on; a short real
            // wait lets a resetting server come back.
            Thread.Sleep(RetryDelaysMs[attempts - 1]);
        }

        if (display == IntPtr.Zero)
        {
            NativeLibrary.Free(x11);
            return new DisplayCheck($"No display can be had: the X server of display '{name}' does not answer ({attempts} attempts).", IntPtr.Zero, IntPtr.Zero) { Attempts = attempts };
        }

        var check = new DisplayCheck(WhyNoGl(display, name), x11, display) { Attempts = attempts };
        if (check.Failure is not null)
        {
            check.Dispose();
        }

        return check;
    }

    /// <summary>Closes the held connection; the window's own connection keeps the server from resetting.</summary>
    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(_x11, "XCloseDisplay"));
            _ = close(_display);
        }

        if (_x11 != IntPtr.Zero)
        {
            NativeLibrary.Free(_x11);
        }
    }

    private static string? WhyNoGl(IntPtr display, string name)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return $"No window can be opened: the OpenGL library (libGL.so.1) is not installed, so display '{name}' cannot give a GL window.";
        }

        try
        {
            var queryVersion = Marshal.GetDelegateForFunctionPointer<GlXQueryVersion>(NativeLibrary.GetExport(gl, "glXQueryVersion"));
            if (queryVersion(display, out var major, out var minor) == 0)
            {
                return $"No window can be opened: the X server of display '{name}' offers no GLX.";
            }

            return major > 1 || (major == 1 && minor >= 3)
                ? null
                : $"No window can be opened: the X server of display '{name}' offers GLX {major}.{minor}; 1.3 or later is needed.";
        }
        finally
        {
            NativeLibrary.Free(gl);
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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GlXQueryVersion(IntPtr display, out int major, out int minor);
}
