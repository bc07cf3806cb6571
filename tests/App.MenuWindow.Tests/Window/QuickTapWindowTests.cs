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
/// frames, through the window's own input (the display's test extension plays the real mouse and
/// keyboard). Each is one tap, after a scroll too; a key pressed and released as quickly is one press.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickTapWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_press_and_release_within_one_frame_are_one_tap_and_so_after_a_scroll_and_one_key_press()
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, 1280, 720);
        using var input = FakeInput.Open();
        RaylibInput.Install(session.Host);
        var origin = WindowOrigin(session, input);

        QuickTap(session, input, origin, session.WaitFor<MainMenuScreen>().RusAlphabetButton!.SceneObject);
        var alphabet = session.WaitFor<AlphabetScreen>(120);
        session.StepSeconds(1.5f);

        input.Drag(origin + new Vector2(1000f, 430f), origin + new Vector2(400f, 430f), () => session.Step());
        session.StepSeconds(0.2f);
        Assert.True(alphabet.Scroll!.ScrollPosition < -100f, $"the drag left the row at {alphabet.Scroll.ScrollPosition}");
        var tile = alphabet.Letters.First(l => session.IsOnScreen(l.ClickButton.SceneObject) && session.ScreenPointOf(l.ClickButton.SceneObject).X is > 300f and < 980f);
        QuickTap(session, input, origin, tile.ClickButton.SceneObject);

        var letter = session.WaitFor<MiniGameScreen>(120);
        Assert.Equal(tile.Letter, letter.Payload!.Letter);

        // Escape, the back key, down and up before the next frame: the letter screen, then the alphabet, close.
        session.StepSeconds(1.5f);
        input.QuickEscape();
        session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is null, "a quick Escape to close the letter screen", 120);
        session.StepSeconds(1.5f);
        input.QuickEscape();
        session.StepUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is null, "a quick Escape to close the alphabet", 120);
    }

    /// <summary>Where the window's top left corner is on the display: the mouse moved to a known place, read back through the window.</summary>
    private static Vector2 WindowOrigin(GameSession session, FakeInput input)
    {
        var probe = new Vector2(400f, 300f);
        input.MoveTo(probe);
        session.Step(3);
        var pointer = PointerInput.Of(session.Host).GetPointer(0) ?? throw new InvalidOperationException("the window does not see the display's mouse");
        return probe - pointer.Position;
    }

    /// <summary>Moves over the object, then presses and releases at once, before the next frame polls.</summary>
    private static void QuickTap(GameSession session, FakeInput input, Vector2 origin, SceneObject target)
    {
        input.MoveTo(origin + session.ScreenPointOf(target));
        session.Step(3);
        input.Click();
        session.Step(3);
    }

    /// <summary>The display's mouse and keyboard, driven through its test extension: what the window receives is what a real mouse or keyboard makes.</summary>
    private sealed class FakeInput : IDisposable
    {
        private const ulong EscapeSymbol = 0xff1b;

        private readonly IntPtr _display;

        private FakeInput(IntPtr display) => _display = display;

        public static FakeInput Open()
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? throw new InvalidOperationException("the display cannot be opened for its test extension") : new FakeInput(display);
        }

        /// <summary>Escape pressed and released back to back: both reach the window within one frame.</summary>
        public void QuickEscape()
        {
            var key = XKeysymToKeycode(_display, EscapeSymbol);
            XTestFakeKeyEvent(_display, key, true, 0);
            XTestFakeKeyEvent(_display, key, false, 0);
            XSync(_display, false);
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

        [DllImport("libX11.so.6")]
        private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

        [DllImport("libXtst.so.6")]
        private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
#pragma warning restore SYSLIB1054
    }
}
