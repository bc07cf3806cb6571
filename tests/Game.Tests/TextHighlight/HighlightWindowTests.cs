/*
 * Checks the highlighted word by its pixels as well as by its state. The test builds a voice
 * stage, opens a window on the stage's host, and steps frames until the presentation completes,
 * taking one screenshot in mid-jump and one at the end. CharRect turns each character's quad into
 * a pixel rectangle, and the colour predicates measure how much of it is yellow or white. That
 * mapping relies on the same width, height and scale the window was opened with.
 */
using EduTumbli.GameCore.TextHighlight;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Window;
using Tumbli.Engine.Text;
using Tumbli.Game.Tests.Support;
using Tumbli.Game.Tests.Window;

namespace Tumbli.Game.Tests.TextHighlight;

/// <summary>
/// The word "мама" presented with its "м" highlighted, drawn in a real window (a virtual screen
/// when there is none); the screenshot is kept under the test output folder ("game-core") for a
/// person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HighlightWindowTests(VirtualDisplay display)
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// At this scale the 1280 × 720 window shows 12.8 × 7.2 world units.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    /// <summary>
    /// Neither IsYellow nor IsWhite accepts this colour, so background pixels inside a character's
    /// rectangle count towards neither share. The same holds for the dark outline colour set on the
    /// text.
    /// </summary>
    private static readonly Color Background = new(0.23f, 0.36f, 0.62f, 1f);

    public static string ShotFolder => Path.Combine(AppContext.BaseDirectory, "game-core");

    [Fact]
    public void Mama_ends_its_presentation_with_both_m_in_yellow_and_both_a_in_white()
    {
        display.Require();
        using var stage = new VoiceStage(voice => voice.Add("ru/мама"));
        using var window = WorldWindow.Open(stage.Host, "Tumbli highlight", Width, Height, PixelsPerUnit, Background);
        var container = new Container();
        container.BindInstance(stage.Map);
        var word = stage.Host.CreateObject("Word");
        var text = word.AddComponent<TextRenderer>();
        text.FontSize = 2.4f;
        text.OutlineColor = new Color(0.1f, 0.1f, 0.2f, 1f);
        text.OutlineWidth = 0.5f;
        var highlight = container.InstantiateComponent<TextCharacterHighlight>(word);
        stage.Map.Load("мама");
        window.RunFrame(1f / 60f);

        highlight.SetContentUnits("мама", "м");
        var present = highlight.Present(autoHide: false);
        var jumpSeen = false;
        // The cap of 600 frames is 10 s at 1/60 s a frame. A presentation that never completes
        // leaves the loop there and fails the assertion below.
        for (var frame = 0; frame < 600 && !present.GetAwaiter().IsCompleted; frame++)
        {
            window.RunFrame(1f / 60f);

            // The letter's jump peaks 0.8 s in: after the show-in (0.2 s), its pause (0.3 s) and half the jump.
            if (frame == 48)
            {
                WorldWindow.Screenshot(window, ShotFolder, "mama-letter-jump.png");
                // Characters 0 and 2 are the two м. The а between them must have an offset of
                // exactly zero, which shows that the letter moves and not the whole word.
                jumpSeen = text.GetCharacterInfo(0).Offset.Y > 0.3f && text.GetCharacterInfo(2).Offset.Y > 0.3f && text.GetCharacterInfo(1).Offset.Y == 0f;
            }
        }

        window.RunFrame(1f / 60f);
        var shot = WorldWindow.Screenshot(window, ShotFolder, "mama-highlighted.png");

        Assert.True(present.GetAwaiter().IsCompleted);
        Assert.Equal([0, 2], highlight.HighlightIndices);
        Assert.True(jumpSeen, "both м were not up in the air together 0.8 s in");
        // Each share is measured within one character's own rectangle, so a colour on the wrong
        // letter shows up under that letter's index.
        var shares = Enumerable.Range(0, 4).Select(i => (Yellow: WindowShots.Share(shot, CharRect(text, i), IsYellow), White: WindowShots.Share(shot, CharRect(text, i), IsWhite))).ToArray();
        Assert.True(shares[0].Yellow > 0.05 && shares[2].Yellow > 0.05, Describe(shares));
        Assert.True(shares[1].White > 0.05 && shares[3].White > 0.05, Describe(shares));
        // The limit for the wrong colour is 0.5 %, not zero, while the right colour has to pass 5
        // %.
        Assert.True(shares[1].Yellow < 0.005 && shares[3].Yellow < 0.005 && shares[0].White < 0.005 && shares[2].White < 0.005, Describe(shares));
        Assert.Equal(["м", "Voice/ru/мама"], stage.Played);
        Assert.False(stage.Host.Log.HasErrors, string.Join('\n', stage.Host.Log.Entries.Select(e => e.Message)));
    }

    private static string Describe((double Yellow, double White)[] shares) =>
        string.Join("; ", shares.Select((s, i) => $"{i}: yellow {s.Yellow:0.000}, white {s.White:0.000}"));

    /// <summary>The screen pixels of a character's drawn quad (the text sits at the origin, unscaled).</summary>
    private static (int X, int Y, int W, int H) CharRect(TextRenderer text, int index)
    {
        var info = text.GetCharacterInfo(index);
        var min = Screen(info.BottomLeft.X, info.TopRight.Y);
        var max = Screen(info.TopRight.X, info.BottomLeft.Y);
        return (min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The world origin falls on the window's centre: (0, 0) becomes (640, 360), and (1, 1) becomes
    /// (740, 260).
    /// </summary>
    private static (int X, int Y) Screen(float x, float y) => ((int)((Width / 2f) + (x * PixelsPerUnit)), (int)((Height / 2f) - (y * PixelsPerUnit)));

    /// <summary>
    /// Blue separates the two predicates: yellow needs it below 0.35 and white above 0.85, so no
    /// pixel counts as both.
    /// </summary>
    private static bool IsYellow(float r, float g, float b) => r > 0.85f && g > 0.75f && b < 0.35f;

    private static bool IsWhite(float r, float g, float b) => r > 0.85f && g > 0.85f && b > 0.85f;
}
