using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using EduTumbli.MinigamesConfigs;
using Tumbli.MinigamesConfigs;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>
/// Builds the round's picture: a picture of a word of the letter, shrunk and centred on a background
/// picture, into one new texture. Successive runs step through the letter's pictures from the last
/// row backwards, and through the backgrounds on their own; both wrap round.
/// </summary>
public sealed class QuadroPuzzleImageProvider(IReadOnlyList<string> puzzleBackgrounds, QuadroPuzzleSettings settings, IImageDatabaseProvider imageProvider, ContentLoader contentLoader)
{
    private readonly IReadOnlyList<string> _puzzleBackgrounds = puzzleBackgrounds ?? throw new ArgumentNullException(nameof(puzzleBackgrounds));
    private readonly QuadroPuzzleSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly IImageDatabaseProvider _imageProvider = imageProvider ?? throw new ArgumentNullException(nameof(imageProvider));
    private readonly ContentLoader _contentLoader = contentLoader ?? throw new ArgumentNullException(nameof(contentLoader));

    /// <summary>The word and the two pictures of a run: the word's picture and the background's address.</summary>
    public (MinigamesImagesGameData Set, string Background) Choose(string task, int gameRunIndex)
    {
        var sets = _imageProvider.GetSetsForKey(task);
        sets.Reverse();
        if (sets.Count == 0)
        {
            throw new InvalidOperationException($"QuadroPuzzle: the letter '{task}' has no word pictures.");
        }

        if (_puzzleBackgrounds.Count == 0)
        {
            throw new InvalidOperationException("QuadroPuzzle: the scene has no background pictures.");
        }

        var index = Math.Max(gameRunIndex, 0);
        return (sets[index % sets.Count], _puzzleBackgrounds[index % _puzzleBackgrounds.Count]);
    }

    /// <summary>Loads the two pictures and lays the word's, at the settings' scale, in the middle of the background.</summary>
    public async Promise<QuadroPuzzleImage> GetPuzzleImage(string task, int gameRunIndex)
    {
        var (set, backgroundAddress) = Choose(task, gameRunIndex);
        var wordAddress = set.Sprite?.Address ?? throw new InvalidOperationException($"QuadroPuzzle: the word '{set.Word}' has no picture.");
        // The two pictures are let go once the new texture is made of them: nothing else draws them.
        var wordHandle = _contentLoader.LoadAssetAsync<Sprite>(wordAddress);
        try
        {
            var word = await wordHandle.ToPromise()
                ?? throw new InvalidOperationException($"QuadroPuzzle: the picture of '{set.Word}' did not load.");
            var backgroundHandle = _contentLoader.LoadAssetAsync<Sprite>(backgroundAddress);
            try
            {
                var background = await backgroundHandle.ToPromise()
                    ?? throw new InvalidOperationException($"QuadroPuzzle: the background '{backgroundAddress}' did not load.");
                var picture = ScaleTexture(word.Texture, _settings.PuzzleImageScaleFactor);
                return new QuadroPuzzleImage(set.Word, CombineImages(background.Texture, picture));
            }
            finally
            {
                backgroundHandle.Release();
            }
        }
        finally
        {
            wordHandle.Release();
        }
    }

    /// <summary>A copy of <paramref name="source"/> at <paramref name="scaleFactor"/> of its size (at least a pixel a side), sampled bilinearly from the source's edge.</summary>
    public static Texture2D ScaleTexture(Texture2D? source, float scaleFactor)
    {
        if (source is null || scaleFactor <= 0f)
        {
            throw new ArgumentException("Source texture is null or scale factor is invalid.");
        }

        var width = Math.Max(1, (int)(source.Width * scaleFactor));
        var height = Math.Max(1, (int)(source.Height * scaleFactor));
        var scaled = new Texture2D(width, height, source.Format, false);
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[x + (y * width)] = source.GetPixelBilinear(x / (float)width, y / (float)height);
            }
        }

        scaled.SetPixels(pixels);
        scaled.Apply();
        return scaled;
    }

    /// <summary>A new texture of the background's size with the foreground laid over its middle (alpha blended).</summary>
    public static Texture2D CombineImages(Texture2D? background, Texture2D? foreground)
    {
        if (background is null || foreground is null)
        {
            throw new ArgumentException("Background or foreground texture is null.");
        }

        var width = background.Width;
        var height = background.Height;
        var pixels = background.GetPixels();
        var left = (width - foreground.Width) / 2;
        var bottom = (height - foreground.Height) / 2;
        for (var y = 0; y < foreground.Height; y++)
        {
            var ty = bottom + y;
            if (ty < 0 || ty >= height)
            {
                continue;
            }

            for (var x = 0; x < foreground.Width; x++)
            {
                var tx = left + x;
                if (tx < 0 || tx >= width)
                {
                    continue;
                }

                var over = foreground.GetPixel(x, y);
                var under = pixels[tx + (ty * width)];
                var a = over.A + (under.A * (1f - over.A));
                pixels[tx + (ty * width)] = a <= 0f
                    ? new Color(0f, 0f, 0f, 0f)
                    : new Color(
                        ((over.R * over.A) + (under.R * under.A * (1f - over.A))) / a,
                        ((over.G * over.A) + (under.G * under.A * (1f - over.A))) / a,
                        ((over.B * over.A) + (under.B * under.A * (1f - over.A))) / a,
                        a);
            }
        }

        var combined = new Texture2D(width, height, TextureFormat.RGBA32, false) { Name = "QuadroPuzzlePicture" };
        combined.SetPixels(pixels);
        combined.Apply();
        return combined;
    }
}
