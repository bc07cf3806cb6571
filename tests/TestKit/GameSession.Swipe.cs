using System.Numerics;
using Tumbli.App;
using Tumbli.Engine.Core;

namespace Tumbli.TestKit;

/// <summary>Swipes of the finger across the screen: a scroll of a row, a tile brought into view from further along it.</summary>
public sealed partial class GameSession
{
    /// <summary>Moves the finger to <paramref name="from"/>, presses, moves in <paramref name="steps"/> frames to <paramref name="to"/> (screen pixels, y-down) and lifts.</summary>
    public void Swipe(Vector2 from, Vector2 to, int steps = 20) => RunGesture(() => _pointer.Move(from).Wait().Drag(from, to, steps));

    /// <summary>
    /// A swipe as a pointer reports it: pressed at <paramref name="from"/>, then <paramref name="samples"/>
    /// moves in equal steps to <paramref name="to"/> spread over <paramref name="seconds"/> (frames
    /// without a move between them), lifted at the last sample's frame after.
    /// </summary>
    public void Swipe(Vector2 from, Vector2 to, int samples, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        var frames = Math.Max(1, (int)MathF.Round(seconds / GameApp.FrameSeconds / samples));
        RunGesture(() =>
        {
            _pointer.Move(from).Wait().Down(from);
            for (var i = 1; i <= samples; i++)
            {
                _pointer.Wait(frames).Move(Vector2.Lerp(from, to, i / (float)samples));
            }

            _pointer.Wait().Up();
        });
    }

    /// <summary>Whether the object is active and its middle is drawn on the screen.</summary>
    public bool IsOnScreen(SceneObject target)
    {
        try
        {
            ScreenPointOf(target);
            return true;
        }
        catch (SessionStepException)
        {
            return false;
        }
    }

    /// <summary>
    /// Swipes the row the object stands in, at the object's height, until it stands well inside the
    /// screen (a menu row's later tiles lie to the right, off it) and a tap on it would reach it, then
    /// waits for the row to stop gliding.
    /// </summary>
    /// <exception cref="SessionStepException">A dozen swipes did not bring it in.</exception>
    public void BringIntoView(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var width = Tumbli.Engine.Rendering.Screen.Of(Host).Width;
        for (var i = 0; i < 12 && !(IsOnScreen(target) && ScreenPointOf(target).X is var x && x > width * 0.15f && x < width * 0.85f); i++)
        {
            // Too far left, in view or off the screen to the left (a row scrolled on), it is swiped back to the right; else it lies further on.
            var aim = ScreenPointOf(AimOf(target), target.Layer);
            var (from, to) = aim.X <= width * 0.15f ? (0.45f, 0.8f) : (0.8f, 0.45f);
            var y = aim.Y;
            Swipe(new Vector2(width * from, y), new Vector2(width * to, y));
            StepSeconds(1f);
        }

        WaitUntilStill(target);

        // Brought to the left edge, the object may stop under something drawn in front of it (the
        // letter screen's card): short drags of the row move it clear, until a tap would reach it.
        for (var step = 0; step < 4 && IsCovered(target); step++)
        {
            var y = ScreenPointOf(AimOf(target), target.Layer).Y;
            Swipe(new Vector2(width * 0.5f, y), new Vector2(width * 0.58f, y));
            StepSeconds(1f);
            WaitUntilStill(target);
        }
    }

    /// <summary>Something else takes pointers where the kit would tap the object.</summary>
    private bool IsCovered(SceneObject target) => FrontAt(ScreenPointOf(target)) is { } front && !IsWithin(front.Transform, target.Transform);

    private void WaitUntilStill(SceneObject target)
    {
        var at = ScreenPointOf(target);
        for (var i = 0; i < 20; i++)
        {
            StepSeconds(0.25f);
            var now = ScreenPointOf(target);
            if (Vector2.Distance(now, at) < 0.5f)
            {
                return;
            }

            at = now;
        }
    }
}
