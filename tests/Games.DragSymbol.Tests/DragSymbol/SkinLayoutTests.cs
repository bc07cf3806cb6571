/*
 * Checks the layout arithmetic of the skins without building their scenes. Each skin's row gives
 * the x of a place or letter from its index and the word length, and the test compares that
 * position, widened by the reach of a tile, with the half extents of an orthographic camera. A
 * second test pins the row's centring with plain numbers.
 */
using EduTumbli.EduGames.DragSymbol;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.DragSymbol;

/// <summary>The skins' rows as their records lay them: on the narrowest screen the game is shown on, a finger reaches every place and letter.</summary>
public sealed class SkinLayoutTests : IDisposable
{
    private const float NarrowestAspect = 4f / 3f;

    private readonly PiecesStage _stage = new();

    /// <summary>
    /// Cases carry the skin's name, and the test looks the record up again by it.
    /// </summary>
    public static TheoryData<string> Skins => [.. DragSymbolSkins().Keys];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [MemberData(nameof(Skins))]
    public void Every_place_and_letter_of_every_word_length_is_within_reach_on_the_4_3_screen(string name)
    {
        var skin = DragSymbolSkins()[name];
        // An orthographic size is half the visible height; multiplying by the aspect gives half
        // the width.
        var halfHeight = _stage.Host.CreateObject("Camera").AddComponent<Camera>().OrthographicSize;
        var halfWidth = halfHeight * NarrowestAspect;

        // What a finger must reach: the tile's trigger, its middle share.
        var reach = DragSymbolPieces.TileSize * DragSymbolPieces.TriggerShare / 2f;
        // Misses are collected over all word lengths, so one failure lists all of the skin's tiles
        // that are out of reach.
        var outside = new List<string>();
        foreach (var letters in DragSymbolContentPack.WordLengths)
        {
            for (var i = 0; i < letters; i++)
            {
                Check($"place {i + 1} of {letters}", skin.Row.PlaceX(i, letters), skin.Row.Places.Y);
                Check($"letter {i + 1} of {letters}", skin.Row.LetterX(i, letters), skin.Row.Letters.Y);
            }
        }

        Assert.True(outside.Count == 0, string.Join("; ", outside));

        void Check(string what, float x, float y)
        {
            if (MathF.Abs(x) + reach > halfWidth || MathF.Abs(y) + reach > halfHeight)
            {
                outside.Add($"{what} at ({x:0.00}, {y:0.00}) beyond ±{halfWidth:0.00} × ±{halfHeight:0.00}");
            }
        }
    }

    [Fact]
    public void A_row_stands_centred_on_its_x_its_slots_one_spacing_apart()
    {
        // The spacing is 2, with places centred on 1 and letters on −3. Five places start at 1 − 2
        // × 2 = −3, and two letters stand 1 to either side of −3.
        var row = new DragSymbolRow(2f, new(1f, 0f), new(-3f, 0f));

        Assert.Equal([-3f, -1f, 1f, 3f, 5f], Enumerable.Range(0, 5).Select(i => row.PlaceX(i, 5)));
        Assert.Equal([-4f, -2f], Enumerable.Range(0, 2).Select(i => row.LetterX(i, 2)));
    }

    /// <summary>
    /// Names have to differ between skins, as ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<string, DragSymbolSkin> DragSymbolSkins() => new[]
    {
        DragSymbolCastleScene.SkinRecord, DragSymbolCloudScene.SkinRecord, DragSymbolNatureScene.SkinRecord, DragSymbolTrainScene.SkinRecord,
    }.ToDictionary(s => s.Name);
}
