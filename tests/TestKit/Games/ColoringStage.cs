using System.Numerics;
using EduGames.Coloring;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.ColoringRLE;
using MiniGames.Games.Coloring;
using Tumbli.Tutorials;

namespace Tumbli.TestKit.Games;

/// <summary>A coloring scene played through the kit: taps on the palette's buttons and on points inside the picture's areas.</summary>
public sealed class ColoringStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public ColoringRLEScenario Scenario { get; private set; } = null!;

    public PictureRLEController Controller => Scenario.PictureController!;

    public PaletteView Palette => Controller.PaletteView!;

    public ColoringRuntimeAreas Areas => Controller.AreasService!.Areas;

    public TutorialController Tutorial => Session.Host.FindObjectOfType<TutorialController>()!;

    /// <summary>The areas the child has to fill: not filled at load, not of an ignore colour.</summary>
    public IEnumerable<ColoringRuntimeArea> ToFill => Areas.Areas.Where(a => !a.IsFilled);

    /// <summary>Waits until the round's picture is loaded and its first colour selected.</summary>
    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<ColoringRLEScenario>() is { ColoringConfig: not null } s && s.PictureController!.SelectedColor is not null, "the picture to load and a colour to be selected");
        Scenario = Session.Host.FindObjectOfType<ColoringRLEScenario>()!;
    }

    public ColorButton ButtonOf(ColoringRuntimeArea area) => Palette.Buttons.First(b => b.Color == area.Color);

    public void TapButton(ColorButton button)
    {
        Session.Tap(button.SceneObject);
        Session.Step(2);
    }

    public void TapArea(ColoringRuntimeArea area)
    {
        Session.TapAt(PointIn(area));
        Session.Step(2);
    }

    /// <summary>Fills every area left: each colour's areas in turn, selecting the colour first when it is not the selected one.</summary>
    public void FillAll()
    {
        for (var guard = 0; guard < 300 && ToFill.FirstOrDefault() is { } area; guard++)
        {
            var next = ToFill.FirstOrDefault(a => a.Color == Controller.SelectedColor) ?? area;
            if (next.Color != Controller.SelectedColor)
            {
                TapButton(ButtonOf(next));
            }

            TapArea(next);
        }
    }

    /// <summary>A world point well inside the area where no outline is drawn: the middle of its longest such run of pixels along a row.</summary>
    public Vector3 PointIn(ColoringRuntimeArea area)
    {
        var image = Areas.Image!;
        var outline = Areas.OutlineImage!;
        var (sx, sy) = (outline.Width / image.Width, outline.Height / image.Height);
        var best = (Length: 0, X: 0, Y: 0);
        for (var y = 0; y < image.Height; y++)
        {
            var run = 0;
            for (var x = 0; x <= image.Width; x++)
            {
                if (x < image.Width && image[x, y] == area.Id && Clear(x, y))
                {
                    run++;
                    continue;
                }

                if (run > best.Length)
                {
                    best = (run, x - (run / 2) - 1, y);
                }

                run = 0;
            }
        }

        var ppu = Areas.GetPixelsPerUnit();

        // The outline's pixels over this one (and a ring round them) carry no ink.
        bool Clear(int x, int y)
        {
            for (var dy = -sy; dy < 2 * sy; dy++)
            {
                for (var dx = -sx; dx < 2 * sx; dx++)
                {
                    var (ox, oy) = ((x * sx) + dx, (y * sy) + dy);
                    if (outline.IsPixelInBounds(ox, oy) && outline[ox, oy] != 0)
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        var local = new Vector3(((best.X + 0.5f) / ppu) - (image.Width / 2f / ppu), ((best.Y + 0.5f) / ppu) - (image.Height / 2f / ppu), 0f);
        return Controller.AreasService!.AreasSprite!.Transform.TransformPoint(local);
    }
}
