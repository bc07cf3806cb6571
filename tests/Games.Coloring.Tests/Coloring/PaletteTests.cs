/*
 * Builds palettes of eight colours without a running game and checks their buttons, selections and
 * pages. The tests play the controller's part themselves: they mark a button as completed and then
 * call SelectUnpaintedButton, which selects the next open colour and, in a paged palette, turns
 * the page when needed. Every object lives in one EngineHost per test, disposed with the test
 * class.
 */
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.ColoringRLE;
using Galvor.Game.Coloring.Core;
using MiniGames.Games.Coloring;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The palette: a button per colour, the looks in turn, selections, and the pages of a paged palette.</summary>
public sealed class PaletteTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private ColoringRuntimeAreas EightColours()
    {
        // Index 0 is the transparent ground, which gets no button. The other eight are opaque and
        // differ only in their red byte, 1 to 8, so each button can be told by its colour.
        var palette = new[] { new RGBAColor(0u) }.Concat(Enumerable.Range(1, 8).Select(i => new RGBAColor((uint)((i << 24) | 0xFF)))).ToArray();
        return _host.CreateObject("Picture").AddComponent<ColoringRuntimeAreasService>().PreloadConfigs(RuntimeAreasTests.Stripes(palette, 30, 30));
    }

    private T Palette<T>()
        where T : PaletteView, new()
    {
        // The template needs its image before buttons are made from it, and the palette needs
        // ButtonPrefab before CreatePaletteButtons is called.
        var template = _host.CreateTemplate("Button");
        var button = template.AddComponent<ColorButton>();
        button.ButtonImage = template.AddComponent<SpriteRenderer>();
        var palette = _host.CreateObject("Palette").AddComponent<T>();
        palette.ButtonPrefab = button;
        return palette;
    }

    [Fact]
    public void Buttons_take_the_looks_in_turn_and_a_press_selects_only_an_unfinished_colour()
    {
        var palette = Palette<PaletteView>();
        var looks = Enumerable.Range(0, 3).Select(_ => Sprite.Create(new Texture2D(2, 2))).ToArray();
        palette.ButtonSprites = [.. looks.Select(l => new ColoringButtonSpritesPair(l, null))];
        var selected = new List<ColorButton>();
        palette.Select += selected.Add;

        palette.CreatePaletteButtons(EightColours());

        // Three looks over eight buttons repeat by place modulo 3.
        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1], palette.Buttons.Select(b => Array.IndexOf(looks, b.ButtonImage!.Sprite)));
        Assert.Equal(Enumerable.Range(1, 8).Select(i => (uint)((i << 24) | 0xFF)), palette.Buttons.Select(b => b.Color.Value));
        palette.ColorButton_onClick(palette.Buttons[2]);
        // A completed button ignores the press, so the list below still holds only the third
        // button.
        palette.Buttons[3].IsCompleted = true;
        palette.ColorButton_onClick(palette.Buttons[3]);
        Assert.Equal([palette.Buttons[2]], selected);
        Assert.True(palette.Buttons[2].IsSelected);

        foreach (var b in palette.Buttons)
        {
            b.IsCompleted = true;
        }

        palette.SelectUnpaintedButton();
        // With every colour completed there is nothing left to select, and no event is raised.
        Assert.Single(selected);
    }

    [Fact]
    public void Eight_colours_on_pages_of_six_turn_to_the_second_page_only_when_the_first_is_finished()
    {
        var palette = Palette<PalettePagedView>();
        (palette.VisibleRoot, palette.InvisibleRoot) = (_host.CreateObject("Shown").Transform, _host.CreateObject("Hidden").Transform);
        // Counts page turns. Showing the first page is already a turn, which is why the count is 1
        // after the first selection.
        var turns = 0;
        palette.TurnAnimator = () => turns++;
        var shown = new Dictionary<ColorButton, bool>();
        palette.VisibleChanged += (b, v) => shown[b] = v;
        palette.CreatePaletteButtons(EightColours());
        Assert.Equal([6, 2], palette.Pages.Select(p => p.Buttons.Count));
        // Creating the buttons shows no page yet; the index stays -1 until a first button is
        // selected.
        Assert.Equal(-1, palette.PageIndex);

        palette.SelectUnpaintedButton();
        Assert.Equal((0, 1), (palette.PageIndex, turns));
        Assert.All(palette.Pages[0].Buttons, b => Assert.True(shown[b]));
        Assert.All(palette.Pages[1].Buttons, b => Assert.Same(palette.InvisibleRoot, b.Transform.Parent));

        // Each pass completes one of the first page's six colours. The page is checked at the
        // start of the pass, so only the selection after the sixth may turn it.
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(0, palette.PageIndex);
            palette.SelectedButton!.IsCompleted = true;
            palette.SelectUnpaintedButton();
        }

        Assert.Equal((1, 2), (palette.PageIndex, turns));
        Assert.Same(palette.Buttons[6], palette.SelectedButton);
        Assert.All(palette.Pages[1].Buttons, b => Assert.Same(palette.VisibleRoot, b.Transform.Parent));

        palette.Dispose();
        Assert.Equal((-1, 0), (palette.PageIndex, palette.Pages.Count));
    }
}
