/*
 * Tests three parts of the water drawing scene on their own, without running the scene: the brush
 * that reads colours from the picture, the factory that leaves drops along its path, and the text
 * that marks a letter in a word. Each test creates the component on a bare host object, gives it
 * what it needs, and calls it directly.
 */
using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Games.Tests.WaterDrawing;

public sealed class WaterPiecesTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(-3.9f, -3.9f, 0)]
    [InlineData(3.9f, -3.9f, 1)]
    [InlineData(-3.9f, 3.9f, 2)]
    [InlineData(3.9f, 3.9f, 3)]
    public void The_brush_samples_the_pictures_own_rectangle_of_an_atlas(float x, float y, int quarter)
    {
        // A 4 × 2 atlas of two pictures; the picture is the right 2 × 2, its four pixels marked.
        var atlas = new Texture2D(4, 2);
        // Ordered by column first, then row from the bottom, so the index is column + 2 × row.
        // This matches the quarters in the cases above.
        var marks = new[] { Color.Red, Color.Green, Color.Blue, Color.White };
        atlas.SetPixel(2, 0, marks[0]);
        atlas.SetPixel(3, 0, marks[1]);
        atlas.SetPixel(2, 1, marks[2]);
        atlas.SetPixel(3, 1, marks[3]);
        var picture = Sprite.Create(atlas, new Rect(2f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
        var brush = _host.CreateObject("Brush").AddComponent<WaterBrush>();
        var page = _host.CreateObject("Page").AddComponent<Tumbli.Engine.Physics.BoxCollider2D>();
        // Off the origin, so a brush that ignored the page's position would read the wrong pixel.
        page.Transform.Position = new Vector3(1f, 1f, 0f);
        brush.Init(picture, page);

        Assert.Equal(marks[quarter], brush.GetColor(new Vector2(x + 1f, y + 1f), page.Transform.Position));
    }

    [Fact]
    public void The_first_drop_comes_at_once_and_the_next_after_about_a_unit_of_brush_travel()
    {
        var template = _host.CreateObject("Drop").AddComponent<SpriteRenderer>();
        template.SceneObject.SetActive(false);
        var factory = _host.CreateObject("Water").AddComponent<WaterFactory>();
        factory.WaterPrefab = template;
        // A fixed seed keeps the random part the same on each run.
        factory.Random = new Random(4);

        factory.SpawnWater(new Vector2(5f, 0f));
        Assert.Single(factory.WaterList);
        // Moves on to about 5.8, at most 0.8 from the first drop, which is too little for another.
        // At 6.15 the distance is 1.15 and the second drop comes.
        for (var x = 5.1f; x < 5.85f; x += 0.1f)
        {
            factory.SpawnWater(new Vector2(x, 0f));
        }

        Assert.Single(factory.WaterList);
        factory.SpawnWater(new Vector2(6.15f, 0f));
        Assert.Equal(2, factory.WaterList.Count);
        Assert.InRange(factory.WaterList[1].Transform.LocalScale.X, 0.9f, 1.1f);
    }

    /// <summary>
    /// Indices count from 0, so "banana" has its letter at 1, 3 and 5. A word without the letter
    /// gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("мама", "М", new[] { 0, 2 })]
    [InlineData("Ant", "A", new[] { 0 })]
    [InlineData("banana", "A", new[] { 1, 3, 5 })]
    [InlineData("кот", "А", new int[0])]
    public void Every_occurrence_of_the_letter_in_the_word_is_highlighted_whatever_its_case(string word, string letter, int[] indices)
    {
        var line = _host.CreateObject("Word");
        var text = line.AddComponent<WaterDrawingText>();
        text.Text = line.AddComponent<TextRenderer>();

        text.SetText(word, letter);

        Assert.Equal(indices, text.LetterChars);
        // Matching ignores case, but the word is shown as it was given.
        Assert.Equal(word, text.Text.Text);
    }

    [Fact]
    public void The_word_is_a_paler_brush_colour_and_its_letter_the_colour_squared()
    {
        var line = _host.CreateObject("Word");
        var text = line.AddComponent<WaterDrawingText>();
        text.Text = line.AddComponent<TextRenderer>();

        text.SetColor(new Color(0.5f, 0f, 1f, 1f), Color.Black);

        // Each channel times itself: 0.5 becomes 0.25, while 0 and 1 stay.
        Assert.Equal(new Color(0.25f, 0f, 1f, 1f), text.HighlightColor);
        // Each channel is moved halfway to white: 0.5 becomes 0.75 and 0 becomes 0.5.
        Assert.Equal(new Color(0.75f, 0.5f, 1f, 1f), text.DefaultColor);
        Assert.Equal(Color.Black, text.Text.OutlineColor);
    }
}
