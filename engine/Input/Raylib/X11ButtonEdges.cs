using System.Runtime.InteropServices;

namespace Tumbli.Engine.Input.Raylib;

/// <summary>
/// Every press and release of the left mouse button on an X11 display, in order, as the X Input
/// extension's raw events report them on a connection of their own. The window's own input keeps
/// only the button's state at each poll, so a press and release that fall between two polls (a
/// touchpad's tap, a quick click, any tap during a long frame) leave no trace there; here each edge
/// is kept. Raw events come from the whole screen: whoever reads them decides whether the pointer
/// was over the window. None on other systems, without a display, or without the extension.
/// </summary>
/// <remarks>
/// The connection is closed by <see cref="Dispose"/> only, never by a finalizer: closing it after
/// the display server has gone would make Xlib end the process.
/// </remarks>
internal sealed class X11ButtonEdges : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int LeftButton = 1;

    // Offsets on 64-bit systems: XGenericEventCookie's extension, evtype and data; XIRawEvent's detail.
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    /// <summary>An XEvent is a union of 24 longs.</summary>
    private const int EventSize = 24 * 8;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);
    private bool _disposed;

    private X11ButtonEdges(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The edges of this display, or none where they cannot be had.</summary>
    public static X11ButtonEdges? Open()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                return null;
            }

            return new X11ButtonEdges(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Appends the left button's edges that arrived since the last call, oldest first: true a press, false a release.</summary>
    public void Read(List<bool> edges)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode || !XGetEventData(_display, _event))
            {
                continue;
            }

            try
            {
                var type = Marshal.ReadInt32(_event, CookieEvType);
                var data = Marshal.ReadIntPtr(_event, CookieData);
                if (type is XIRawButtonPress or XIRawButtonRelease && data != IntPtr.Zero && Marshal.ReadInt32(data, RawDetail) == LeftButton)
                {
                    edges.Add(type == XIRawButtonPress);
                }
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private static bool SelectRawButtons(IntPtr display)
    {
        var major = 2;
        var minor = 0;
        if (XIQueryVersion(display, ref major, ref minor) != 0)
        {
            return false;
        }

        var mask = new byte[3];
        mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        mask[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
        var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
        try
        {
            var eventMask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject() };
            var selected = XISelectEvents(display, XDefaultRootWindow(display), ref eventMask, 1) == 0;
            XFlush(display);
            return selected;
        }
        finally
        {
            handle.Free();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

#pragma warning disable SYSLIB1054 // The few X calls are plain enough for DllImport; no marshalling code is worth generating.
    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, IntPtr xEvent);

    [DllImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
#pragma warning restore SYSLIB1054
}
