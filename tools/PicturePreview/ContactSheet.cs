/*
 * Draws a list of SVG files into one PNG, a cell per file in list order, filled row by row. Render
 * sizes the surface, then for each file has DrawPicture scale the drawing into its cell and Fit
 * shorten the key to the slot's width. A file that can't be drawn keeps its cell and label, gets a
 * red cross and adds to the returned count, so one bad picture doesn't stop the sheet.
 */
using SkiaSharp;
using Svg.Skia;

namespace Tumbli.Tools.PicturePreview;

/// <summary>Lays pictures out on a grid of square cells with each picture's key written under it.</summary>
public sealed class ContactSheet(int cellSize, int columns)
{
    private const int Padding = 8;
    private const int LabelHeight = 18;

    /// <summary>
    /// Tried in order by LoadTypeface; the first file that exists is used, otherwise Skia's default
    /// typeface.
    /// </summary>
    private static readonly string[] _fontCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    ];

    /// <summary>Renders the sheet and returns how many pictures could not be drawn.</summary>
    public int Render(string root, IReadOnlyList<string> files, string output)
    {
        var slotWidth = cellSize + 2 * Padding;
        var slotHeight = cellSize + 2 * Padding + LabelHeight;
        // Rounds up so a part-filled last row gets its space: 21 files in 10 columns make 3 rows.
        // The column count must be at least 1.
        var rows = (files.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(slotWidth * columns, slotHeight * rows));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF4, 0xF1, 0xEA));

        using var typeface = LoadTypeface();
        using var font = new SKFont(typeface, 11);
        using var labelPaint = new SKPaint { Color = new SKColor(0x2B, 0x2B, 0x3A), IsAntialias = true };
        using var cellPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var errorPaint = new SKPaint { Color = SKColors.Red, IsAntialias = true, StrokeWidth = 4 };

        var failed = 0;
        for (var i = 0; i < files.Count; i++)
        {
            // With 128-pixel cells a slot is 144 by 162, so file 12 of a 10-column sheet sits in
            // column 2, row 1, at x = 296, y = 170.
            var x = i % columns * slotWidth + Padding;
            var y = i / columns * slotHeight + Padding;
            canvas.DrawRect(x, y, cellSize, cellSize, cellPaint);
            if (!DrawPicture(canvas, files[i], new SKRect(x, y, x + cellSize, y + cellSize)))
            {
                canvas.DrawLine(x, y, x + cellSize, y + cellSize, errorPaint);
                canvas.DrawLine(x + cellSize, y, x, y + cellSize, errorPaint);
                failed++;
            }

            var key = Path.ChangeExtension(Path.GetRelativePath(root, files[i]), null).Replace('\\', '/');
            var label = Fit(key, font, slotWidth - 4);
            canvas.DrawText(label, x + cellSize / 2f, y + cellSize + 14, SKTextAlign.Center, font, labelPaint);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // File.Create doesn't make missing folders, so the output's folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        using var stream = File.Create(output);
        data.SaveTo(stream);
        return failed;
    }

    /// <summary>
    /// Returns false for a file that doesn't load, has an empty size or throws; the caller then
    /// marks the cell.
    /// </summary>
    private static bool DrawPicture(SKCanvas canvas, string file, SKRect target)
    {
        try
        {
            using var svg = new SKSvg();
            var picture = svg.Load(file);
            if (picture is null)
            {
                return false;
            }

            var bounds = picture.CullRect;
            // An empty side would make the scale below a division by zero.
            if (bounds.Width <= 0 || bounds.Height <= 0)
            {
                return false;
            }

            // Letterbox: wide pictures such as the menu background keep their proportions.
            var scale = Math.Min(target.Width / bounds.Width, target.Height / bounds.Height);
            canvas.Save();
            // Puts the picture's centre on the cell's centre, whatever its view box's origin. The
            // offset is in sheet pixels, so it comes before Scale: a 200 by 100 picture in a
            // 128-pixel cell is scaled by 0.64 and leaves 32 pixels above and below.
            canvas.Translate(
                target.MidX - bounds.MidX * scale,
                target.MidY - bounds.MidY * scale);
            canvas.Scale(scale);
            // A texture of the picture's own size clips at the view box, so the sheet does too.
            canvas.ClipRect(bounds);
            canvas.DrawPicture(picture);
            canvas.Restore();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"{file}: {e.Message}");
            return false;
        }
    }

    private static SKTypeface LoadTypeface()
    {
        foreach (var candidate in _fontCandidates)
        {
            if (File.Exists(candidate))
            {
                return SKTypeface.FromFile(candidate);
            }
        }

        return SKTypeface.Default;
    }

    /// <summary>
    /// Cuts from the front, because the end of a key holds the picture's own name. At least one
    /// character stays, even if that is still too wide.
    /// </summary>
    private static string Fit(string label, SKFont font, float width)
    {
        if (font.MeasureText(label) <= width)
        {
            return label;
        }

        var text = label;
        while (text.Length > 1 && font.MeasureText("…" + text) > width)
        {
            text = text[1..];
        }

        return "…" + text;
    }
}
