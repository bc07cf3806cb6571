using EduTumbli.GameCore.FinishGame;
using Galvor.Content;
using Tumbli.Engine.Rendering;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.FinishGame;

/// <summary>
/// The bubbles' atlas at the scale the pictures are drawn at: cells of the pixels its pictures
/// have, the same world size, and the pictures let go once copied. Once every cell is placed the
/// atlas keeps only its way back to its pixels, the pictures put together again in their cells
/// (on any thread); one with a cell brought to its pixels keeps them.
/// </summary>
public sealed class FinishGameBubbleAtlasTests : IDisposable
{
    private readonly ShellStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1f, 1920, 1080, 1024)]
    [InlineData(2f / 3f, 1280, 720, 684)]
    [InlineData(0.5f, 960, 540, 512)]
    [InlineData(1f / 3f, 640, 360, 344)] // 85.33 pixels a cell, drawn as 86
    [InlineData(5f / 6f, 1366, 768, 856)]
    [InlineData(2f / 3f, 1920, 1080, 684)] // the window grew while the pictures loaded: brought down to the cells
    [InlineData(1f, 1280, 720, 1024)] // and shrank: brought up
    public void Every_frame_fills_its_cell_at_the_scale_the_atlas_is_made_for(float drawn, int width, int height, int side)
    {
        var shown = PictureScale.Of(_stage.Host);
        shown.Follow(Screen.Of(_stage.Host));
        Screen.Of(_stage.Host).SetSize(width, height);

        var atlas = new FinishGameBubbleAtlas(FinishGameBubbleFramesConfig.Default(), _stage.Content, drawn);
        _stage.StepUntil(() => atlas.PlacedCount == FinishGameBubbleFramesConfig.Default().Frames.Count, "every frame placed");

        Assert.Equal((side, side), (atlas.Sprite.Texture.Width, atlas.Sprite.Texture.Height));
        Assert.Equal(2.2f, atlas.Sprite.Size.X, 4);
        Assert.Empty(_stage.Errors);
        Assert.DoesNotContain(_stage.Content.Addresses, a => a.StartsWith("Pictures/game/bubbles/", StringComparison.Ordinal));
        var drawnAsTheCells = MathF.Abs(PictureScale.Of(_stage.Host).Drawn - drawn) < 1e-3f;
        Assert.Equal(!drawnAsTheCells, atlas.Sprite.Texture.HoldsPixels);

        // Each cell holds its picture: the cells' middles are not empty.
        var image = atlas.Sprite.Texture.ToImage();
        var cell = side / FinishGameBubbleFramesConfig.GridSize;
        for (var row = 0; row < FinishGameBubbleFramesConfig.GridSize; row++)
        {
            for (var column = 0; column < FinishGameBubbleFramesConfig.GridSize; column++)
            {
                var (x, y) = ((column * cell) + (cell / 2), (row * cell) + (cell / 2));
                Assert.True(image.Pixels[(((y * side) + x) * 4) + 3] > 0, $"the cell at column {column}, row {row} is empty");
            }
        }
    }

    [Fact]
    public void Pixels_got_back_by_a_worker_are_every_picture_in_its_own_cell()
    {
        var atlas = new FinishGameBubbleAtlas(FinishGameBubbleFramesConfig.Default(), _stage.Content, PictureScale.Of(_stage.Host).Drawn);
        _stage.StepUntil(() => atlas.PlacedCount == FinishGameBubbleFramesConfig.Default().Frames.Count, "every frame placed");
        var texture = atlas.Sprite.Texture;
        Assert.False(texture.HoldsPixels);

        texture.PrepareAhead();
        var image = texture.ToImage();
        var side = texture.Width;
        var cell = side / FinishGameBubbleFramesConfig.GridSize;
        foreach (var frame in FinishGameBubbleFramesConfig.Default().Frames)
        {
            var handle = _stage.Content.LoadAssetAsync<Sprite>(FinishGameBubbleAtlas.AddressOf(frame));
            _stage.StepUntil(() => handle.IsDone, frame.Id);
            var picture = handle.Result!.Texture.ToImage();
            Assert.Equal((cell, cell), (picture.Width, picture.Height));
            var (left, top) = ((int)frame.Address.X * cell, (int)frame.Address.Y * cell);
            for (var y = 0; y < cell; y++)
            {
                Assert.True(
                    picture.Pixels.AsSpan(y * cell * 4, cell * 4).SequenceEqual(image.Pixels.AsSpan((((top + y) * side) + left) * 4, cell * 4)),
                    $"row {y} of {frame.Id} is not in its cell");
            }

            handle.Release();
        }

        Assert.Empty(_stage.Errors);
    }
}
