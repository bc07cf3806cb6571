using System.Globalization;
using System.Numerics;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// The bubbles' frames atlas, put together from the sixteen pictures of the content (one per
/// frame, named after the frame) into a 4 × 4 grid texture as they load, with the sprite that
/// spans it and the material that mixes two of its cells. Each picture is released once copied. A
/// picture that does not load leaves its cell empty. The cells have the pixels of a <see cref="CellPixels"/>-unit picture drawn at the
/// scale the content's pictures are <c>drawn</c> at (see <see cref="PictureScale"/>); a picture
/// drawn at another (the window's size changed while they loaded) is brought to the cell's pixels.
/// Once every picture has been placed or has failed, the atlas keeps only its way back to its
/// pixels (the pictures' own, put together again), so that nothing of it stays in memory beside
/// the GPU's copy; the bubbles have a worker get them back as they start (see
/// <see cref="FinishGameBubblesSpawner"/>). An atlas with a cell brought to its pixels, or a
/// picture without a way back, keeps its pixels as before.
/// </summary>
public sealed class FinishGameBubbleAtlas
{
    public const string PicturePattern = "Pictures/game/bubbles/{0}";
    public const int CellPixels = 256;

    private readonly Texture2D _texture;
    private readonly int _cell;
    private readonly List<(int Column, int Row, Func<RgbaImage> WayBack)> _cells = [];
    private int _waiting;
    private bool _keepsPixels;

    public FinishGameBubbleAtlas(FinishGameBubbleFramesConfig frames, ContentLoader content, float drawn = 1f)
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(content);
        _cell = Math.Max(1, (int)MathF.Ceiling((CellPixels * drawn) - 1e-3f));
        var side = _cell * FinishGameBubbleFramesConfig.GridSize;
        _texture = new Texture2D(side, side) { FilterMode = FilterMode.Bilinear };
        _texture.Fill(new Color32(0, 0, 0, 0));
        _texture.Apply();
        Sprite = Sprite.Create(_texture, new Rect(0f, 0f, side, side), new Vector2(0.5f, 0.5f), side / 2.2f);
        Material = new Material(Shaders.SpritesGridMix) { Name = "FinishGameBubbles" };
        _waiting = frames.Frames.Count;
        foreach (var frame in frames.Frames)
        {
            // Once copied into its cell the picture is not needed: nothing else draws it.
            var handle = content.LoadAssetAsync<Sprite>(AddressOf(frame));
            handle.Completed += _ =>
            {
                // The picture is only ever drawn from its cell: once copied, its own pixels go.
                Place(frame, handle.Result);
                handle.Release();
                if (--_waiting == 0)
                {
                    LetPixelsGoIfTheyCanComeBack();
                }
            };
        }
    }

    /// <summary>The whole atlas, 2.2 world units (220 reference pixels) a side, so one cell shows at that size.</summary>
    public Sprite Sprite { get; }

    public Material Material { get; }

    /// <summary>How many cells have their picture.</summary>
    public int PlacedCount { get; private set; }

    /// <summary>The picture of a frame: its id in lower case, the heart's Cyrillic first letter read as "h".</summary>
    public static string AddressOf(FinishGameBubbleFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var file = frame.Id.Replace('\u041D', 'H').ToLowerInvariant();
        return string.Format(CultureInfo.InvariantCulture, PicturePattern, file);
    }

    private void Place(FinishGameBubbleFrame frame, Sprite? picture)
    {
        if (picture is null)
        {
            return;
        }

        var source = picture.Texture;
        // A drawing has whole pixels: at a third a 256-unit picture is 86 pixels, 258 units.
        var pixel = Sprite.DefaultPixelsPerUnit / picture.PixelsPerUnit;
        var units = source.Width * pixel;
        if (source.Width != source.Height || MathF.Abs(units - CellPixels) > pixel + 0.01f)
        {
            Log.Error($"The bubble picture \"{AddressOf(frame)}\" is {units:0.#} × {source.Height * Sprite.DefaultPixelsPerUnit / picture.PixelsPerUnit:0.#} units, not {CellPixels}; its cell stays empty.");
            return;
        }

        // Texture rows count from the bottom, the atlas rows from the top.
        var x = (int)frame.Address.X * _cell;
        var y = (FinishGameBubbleFramesConfig.GridSize - 1 - (int)frame.Address.Y) * _cell;
        _texture.SetPixels32(x, y, _cell, _cell, source.Width == _cell ? source.GetPixels32() : Resampled(source, _cell));
        _texture.Apply();
        PlacedCount++;
        if (source.Width == _cell && source.WayBackOffTheFrame is { } wayBack)
        {
            _cells.Add(((int)frame.Address.X, (int)frame.Address.Y, wayBack));
        }
        else
        {
            _keepsPixels = true;
        }
    }

    private void LetPixelsGoIfTheyCanComeBack()
    {
        if (_keepsPixels)
        {
            return;
        }

        var cells = _cells.ToArray();
        var (cell, side) = (_cell, _texture.Width);
        RgbaImage WayBack() => Assembled(cells, cell, side);
        _texture.DropPixelsOnceUploaded(WayBack, WayBack);
        _texture.LetPixelsGo();
    }

    // The atlas as placed, top row first: each cell's picture read again by its own way back (any thread), the rest transparent.
    private static RgbaImage Assembled((int Column, int Row, Func<RgbaImage> WayBack)[] cells, int cell, int side)
    {
        var bytes = new byte[side * side * 4];
        foreach (var (column, row, wayBack) in cells)
        {
            var picture = wayBack();
            if (picture.Width != cell || picture.Height != cell)
            {
                // The drawing changed on disk since it was placed: its cell stays empty rather than spill over.
                continue;
            }

            for (var y = 0; y < cell; y++)
            {
                picture.Pixels.AsSpan(y * cell * 4, cell * 4).CopyTo(bytes.AsSpan((((row * cell) + y) * side + (column * cell)) * 4));
            }
        }

        return new RgbaImage(side, side, bytes);
    }

    private static Color32[] Resampled(Texture2D source, int side)
    {
        var pixels = new Color32[side * side];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                pixels[x + (y * side)] = source.GetPixelBilinear((x + 0.5f) / side, (y + 0.5f) / side).ToColor32();
            }
        }

        return pixels;
    }
}
