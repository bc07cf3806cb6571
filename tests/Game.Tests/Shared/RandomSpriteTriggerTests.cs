/*
 * Switches an object with a random sprite trigger on and off eight times and checks that its four
 * pictures repeat in one order.
 */
using EduTumbli.GameCore.Transitions;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.Shared;

public sealed class RandomSpriteTriggerTests
{
    [Fact]
    public void Each_switch_on_shows_the_next_picture_of_one_shuffled_order_over_and_over()
    {
        using var host = new EngineHost();
        var sprites = Enumerable.Range(0, 4).Select(_ => Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new System.Numerics.Vector2(0.5f))).ToArray();
        var holder = host.CreateObject("Curtain picture");
        // Off before the components are added, so the loop makes the first switch-on.
        holder.SetActive(false);
        var renderer = holder.AddComponent<SpriteRenderer>();
        holder.AddComponent<RandomSpriteTrigger>().Sprites = sprites;

        var shown = new List<Sprite>();
        for (var i = 0; i < 8; i++)
        {
            holder.SetActive(true);
            shown.Add(renderer.Sprite!);
            holder.SetActive(false);
        }

        // The order is random, so only four different pictures and an identical second round can
        // be checked.
        Assert.Equal(4, shown.Take(4).Distinct().Count());
        Assert.Equal(shown.Take(4), shown.Skip(4));
    }
}
