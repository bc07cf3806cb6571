/*
 * Checks that RewardPreviewProvider answers repeated requests from one load, and that
 * SpriteAutoFit scales and places a picture in its box. The provider gets its sprites through a
 * ContentLoader installed on the test world's host, with Pictures as the content source that
 * counts loads per address. Requests come back as promises, so the tests step the world before
 * reading their results. The fitting test uses only the world and never touches the provider.
 */
using System.Numerics;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>Reward previews: one load per id shared by all who ask, failures answered with none, and the fit into a box.</summary>
public sealed class RewardPreviewTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Pictures _pictures = new();
    private readonly RewardPreviewProvider _provider;

    /// <summary>
    /// Field initialisers run before this body, so the world and the picture source already exist
    /// when the loader is installed.
    /// </summary>
    public RewardPreviewTests() => _provider = new RewardPreviewProvider(ContentLoader.Install(_world.Host, _pictures));

    public void Dispose()
    {
        _provider.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Askers_of_one_id_share_one_load_and_are_answered_in_the_order_they_asked()
    {
        var answers = new List<string>();
        var first = Ask("sticker_lion", "first", answers);
        var second = Ask("sticker_lion", "second", answers);
        _world.Steps(2);

        Assert.Equal(["first", "second"], answers);
        Assert.Same(first.GetAwaiter().GetResult(), second.GetAwaiter().GetResult());
        Assert.NotNull(first.GetAwaiter().GetResult());
        Assert.Equal(1, _pictures.Loads["RewardPreview/sticker_lion"]);

        // No world step follows this request, so it can be complete only if the provider answers
        // from the result it kept.
        var later = _provider.LoadPreview("sticker_lion");
        Assert.True(later.GetAwaiter().IsCompleted);
        Assert.Same(first.GetAwaiter().GetResult(), later.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_failed_load_answers_none_to_everyone_and_is_not_tried_again()
    {
        var first = _provider.LoadPreview("missing");
        var second = _provider.LoadPreview("missing");
        _world.Steps(2);

        Assert.Null(first.GetAwaiter().GetResult());
        Assert.Null(second.GetAwaiter().GetResult());
        var later = _provider.LoadPreview("missing");
        Assert.True(later.GetAwaiter().IsCompleted);
        Assert.Null(later.GetAwaiter().GetResult());
        Assert.Equal(1, _pictures.Loads["RewardPreview/missing"]);
    }

    /// <summary>
    /// At 100 pixels to a unit, the scale is the smaller of box width over picture width and box
    /// height over picture height. A 200 by 100 picture is 2 by 1 units, so a 1 by 1 box gives
    /// min(0.5, 1) = 0.5; a 1 by 1 picture in a 3 by 2 box gives min(3, 2) = 2.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 1f, 1f, 0f, 0.5f, 0f)]
    [InlineData(100, 200, 2f, 1f, 1f, 0.5f, 1f)]
    [InlineData(100, 100, 3f, 2f, 0f, 2f, 0f)]
    public void A_picture_fills_as_much_of_its_box_as_it_can_centred(int width, int height, float boxW, float boxH, float centerX, float scale, float x)
    {
        var fit = _world.Create("Fit");
        fit.AddComponent<SpriteRenderer>();
        var auto = fit.AddComponent<SpriteAutoFit>();
        auto.Size = new Vector2(boxW, boxH);
        auto.Center = new Vector2(centerX, 0f);

        auto.SetSprite(Sprite.Create(new Texture2D(width, height)));
        Assert.Equal(new Vector3(scale), fit.Transform.LocalScale);
        Assert.Equal(new Vector3(x, 0f, 0f), fit.Transform.LocalPosition);

        // Clearing the sprite leaves the last picture's scale in place.
        auto.SetSprite(null);
        Assert.Null(auto.SpriteRenderer.Sprite);
        Assert.Equal(new Vector3(scale), fit.Transform.LocalScale);
    }

    private Promise<Sprite?> Ask(string id, string who, List<string> answers)
    {
        var promise = _provider.LoadPreview(id);
        Answer(promise, who, answers);
        return promise;
    }

    /// <summary>
    /// Nobody awaits this method: it suspends at the await and adds the name once the promise
    /// completes, so the list records the order of answers rather than of requests.
    /// </summary>
    private static async void Answer(Promise<Sprite?> promise, string who, List<string> answers)
    {
        await promise;
        answers.Add(who);
    }

    private sealed class Pictures : IContentProvider
    {
        public Dictionary<string, int> Loads { get; } = [];

        public bool Provides(string address) => address.StartsWith("RewardPreview/", StringComparison.Ordinal);

        public object Load(string address, Type assetType)
        {
            // The count goes up before the throw, so failed loads are counted too; the test of the
            // missing picture relies on that.
            Loads[address] = Loads.GetValueOrDefault(address) + 1;
            return address.EndsWith("missing", StringComparison.Ordinal) ? throw new ContentLoadException($"No picture at '{address}'.") : Sprite.Create(new Texture2D(4, 4));
        }

        public void Release(string location, object? asset)
        {
        }
    }
}
