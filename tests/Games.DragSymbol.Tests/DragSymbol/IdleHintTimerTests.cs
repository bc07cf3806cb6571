/*
 * Drives IdleHintTimer with small scripts whose steps are separated by bars: idle and hold feed it
 * quarter-second ticks for the given seconds, and drop resets it. The number of hints returned by
 * Tick is compared at the end.
 */
using EduTumbli.EduGames.DragSymbol;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class IdleHintTimerTests
{
    [Theory]
    [InlineData("idle 5", "")]
    [InlineData("idle 5.25", "hint")]
    [InlineData("idle 3|hold 10|idle 2", "")]
    [InlineData("idle 3|hold 10|idle 2.25", "hint")]
    [InlineData("idle 4|drop|idle 4", "")]
    [InlineData("idle 5.25|idle 5.25", "hint hint")]
    public void The_hint_comes_after_more_than_the_hint_time_of_idling_and_the_time_stands_still_while_a_letter_is_held(string script, string expected)
    {
        var timer = new IdleHintTimer(5f);
        var hints = new List<string>();

        foreach (var step in script.Split('|'))
        {
            var parts = step.Split(' ');
            if (parts[0] == "drop")
            {
                timer.Reset();
                continue;
            }

            // Quarters are exact in binary, so "idle 5" is 20 ticks adding up to exactly 5, which
            // is not yet more than the limit; the 21st tick of "idle 5.25" gives the hint.
            for (var t = 0f; t < float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) - 0.001f; t += 0.25f)
            {
                if (timer.Tick(0.25f, dragging: parts[0] == "hold"))
                {
                    hints.Add("hint");
                }
            }
        }

        Assert.Equal(expected, string.Join(' ', hints));
    }
}
