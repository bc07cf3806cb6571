using System.Numerics;
using System.Runtime.InteropServices;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;
using Tumbli.Engine.Input.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// Taps as quick as a touchpad's: the button pressed and released on the display between two
/// frames, through the window's own input (the display's test extension plays the real mouse). Each
/// is one tap, after a scroll too.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickTapWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_press_and_release_within_one_frame_are_one_tap_and_so_after_a_scroll()
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, 1280, 720);
        using var mouse = FakeMouse.Open();
        RaylibInput.Install(session.Host);
        var origin = WindowOrigin(session, mouse);

        QuickTap(session, mouse, origin, session.WaitFor<MainMenuScreen>().RusAlphabetButton!.SceneObject);
        var alphabet = session.WaitFor<AlphabetScreen>(120);
        session.StepSeconds(1.5f);

        mouse.Drag(origin + new Vector2(1000f, 430f), origin + new Vector2(400f, 430f), () => session.Step());
        session.StepSeconds(0.2f);
        Assert.True(alphabet.Scroll!.ScrollPosition < -100f, $"the drag left the row at {alphabet.Scroll.ScrollPosition}");
        var tile = alphabet.Letters.First(l => session.IsOnScreen(l.ClickButton.SceneObject) && session.ScreenPointOf(l.ClickButton.SceneObject).X is > 300f and < 980f);
        QuickTap(session, mouse, origin, tile.ClickButton.SceneObject);

        var letter = session.WaitFor<MiniGameScreen>(120);
        Assert.Equal(tile.Letter, letter.Payload!.Letter);
    }

    /// <summary>Where the window's top left corner is on the display: the mouse moved to a known place, read back through the window.</summary>
    private static Vector2 WindowOrigin(GameSession session, FakeMouse mouse)
    {
        var probe = new Vector2(400f, 300f);
        mouse.MoveTo(probe);
        session.Step(3);
        var pointer = PointerInput.Of(session.Host).GetPointer(0) ?? throw new InvalidOperationException("the window does not see the display's mouse");
        return probe - pointer.Position;
    }

    /// <summary>Moves over the object, then presses and releases at once, before the next frame polls.</summary>
    private static void QuickTap(GameSession session, FakeMouse mouse, Vector2 origin, SceneObject target)
    {
        mouse.MoveTo(origin + session.ScreenPointOf(target));
        session.Step(3);
        mouse.Click();
        session.Step(3);
    }

    /// <summary>The display's mouse, driven through its test extension: what the window receives is what a real mouse makes.</summary>
    private sealed class FakeMouse : IDisposable
    {
        private readonly IntPtr _display;

        private FakeMouse(IntPtr display) => _display = display;

        public static FakeMouse Open()
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? throw new InvalidOperationException("the display cannot be opened for its test extension") : new FakeMouse(display);
        }

        public void MoveTo(Vector2 at)
        {
            XTestFakeMotionEvent(_display, -1, (int)MathF.Round(at.X), (int)MathF.Round(at.Y), 0);
            XSync(_display, false);
        }

        /// <summary>Pressed and released back to back: both reach the window within one frame.</summary>
        public void Click()
        {
            XTestFakeButtonEvent(_display, 1, true, 0);
            XTestFakeButtonEvent(_display, 1, false, 0);
            XSync(_display, false);
        }

        /// <summary>A swipe over twenty frames, <paramref name="frame"/> run after each move.</summary>
        public void Drag(Vector2 from, Vector2 to, Action frame)
        {
            MoveTo(from);
            frame();
            XTestFakeButtonEvent(_display, 1, true, 0);
            XSync(_display, false);
            frame();
            for (var i = 1; i <= 20; i++)
            {
                MoveTo(Vector2.Lerp(from, to, i / 20f));
                frame();
            }

            XTestFakeButtonEvent(_display, 1, false, 0);
            XSync(_display, false);
            frame();
        }

        public void Dispose() => XCloseDisplay(_display);

#pragma warning disable SYSLIB1054 // A test's few X calls.
        [DllImport("libX11.so.6")]
        private static extern IntPtr XOpenDisplay(IntPtr name);

        [DllImport("libX11.so.6")]
        private static extern int XCloseDisplay(IntPtr display);

        [DllImport("libX11.so.6")]
        private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
#pragma warning restore SYSLIB1054
    }
}
