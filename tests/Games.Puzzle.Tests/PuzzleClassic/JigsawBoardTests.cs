/*
 * Checks the jigsaw's geometry, its final word and its picture frames on hand-built objects, with
 * no scene, session or finger input. Word and Part assemble components on objects of a bare
 * EngineHost, filling by hand the references the components need before the tests initialise them.
 * The curve, cell and frame tests call their classes directly and need no host objects. Expected
 * values are literal numbers and markup, so a change of layout or tag order shows here first.
 */
using System.Numerics;
using EduTumbli.EduGames.PuzzleClassic;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Games.Tests.Puzzle.PuzzleClassic;

/// <summary>The classic puzzle's board geometry and its final word, in a bare host.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class JigsawBoardTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no object made by one test is seen
    /// by the next.
    /// </summary>
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rows count downwards while y points up: a 10 unit board starts at −5 on the left and 5 at
    /// the top, so cell (1, 0) is centred at −5 + 2.5 + 5 = 2.5 across and 5 − 2.5 = 2.5 up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -2.5f, 2.5f)]
    [InlineData(1, 0, 2.5f, 2.5f)]
    [InlineData(0, 1, -2.5f, -2.5f)]
    [InlineData(1, 1, 2.5f, -2.5f)]
    public void A_2x2_board_of_10_units_has_cells_of_5_centred_in_their_quarters(int x, int y, float cx, float cy) =>
        Assert.Equal(new Vector3(cx, cy, 1f), LayoutController.CellCentre(x, y, (2, 2), 10f, 10f));

    [Fact]
    public void A_part_of_a_5_unit_cell_sits_in_the_panel_at_0_6_and_its_meshes_are_its_own_copies_sized_to_the_cell()
    {
        var shapes = new PuzzlePartMeshList();
        var part = Part();
        for (var side = 0; side < JigsawShapes.Sides; side++)
        {
            // The lists hold the variants of a side together, three to a side, so 3 * side picks
            // variant 0 of each.
            part.SetSide(side, 0, shapes.Meshes[3 * side], shapes.EdgeMeshes[3 * side]);
        }

        part.Init(new DragPartFactory.Settings(3, new Material(Shaders.SpritesDefault), new Vector2(5f, 5f), new Vector2(10f, 10f), new Vector3(2.5f, -2.5f, 1f)));
        part.Setup();

        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), part.LayoutScale);
        Assert.Equal(3, part.ID);
        var top = part.MeshFilters[0].SharedMesh!;
        Assert.Equal(DragPart.MeshName, top.Name);
        Assert.NotSame(shapes.Meshes[0], top);
        // The shared shape must keep its unit size: its corner stays at 0.5, while the part's own
        // copy has 0.5 * 5 = 2.5. Scaling the shared mesh in place would spoil it for the next
        // part.
        Assert.Equal(0.5f, shapes.Meshes[0].GetVertices()[1].X);

        // The top side's corner (2.5, 2.5) of the cell at (2.5, −2.5) lies at the picture's middle right.
        Assert.Equal(new Vector3(2.5f, 2.5f, 0f), top.GetVertices()[1]);
        // In board units the corner is (2.5 + 2.5, −2.5 + 2.5) = (5, 0); divided by 10 and moved
        // by a half that gives (1, 0.5).
        Assert.Equal(new Vector2(1f, 0.5f), top.GetUVs()[1]);
    }

    [Theory]
    [InlineData(0, 1, 1, 2)]
    [InlineData(0, 2, 1, 1)]
    [InlineData(2, 1, 3, 2)]
    [InlineData(3, 2, 2, 1)]
    public void A_tab_and_the_blank_it_meets_are_the_same_curve(int side, int variant, int facing, int facingVariant)
    {
        // The neighbour across the side: above for side 0, right for side 3, and so on.
        var offset = side switch { 0 => new Vector2(0f, 1f), 1 => new Vector2(0f, -1f), 2 => new Vector2(-1f, 0f), _ => new Vector2(1f, 0f) };
        var mine = JigsawShapes.Edge(side, variant);
        // Each curve is given in its own unit cell, so the neighbour's is moved by one cell. It
        // runs the opposite way along the shared side and is reversed before the points are
        // compared in pairs.
        var theirs = JigsawShapes.Edge(facing, facingVariant).Select(p => p + offset).Reverse().ToList();

        Assert.Equal(mine.Count, theirs.Count);
        Assert.All(mine.Zip(theirs), p => Assert.True(Vector2.Distance(p.First, p.Second) < 1e-4f, $"{p.First} against {p.Second}"));
    }

    [Fact]
    public void The_word_мама_with_its_letter_red_and_the_rest_blue_is_written_letter_by_letter_and_its_third_letter_peaks_at_120()
    {
        var word = Word();
        word.Init("м", "мама", "t");

        Assert.Equal("<color=#FF0000>м<color=#0000FF>а<color=#FF0000>м<color=#0000FF>а", word.Text!.Text);
        word.SetTextInitialColor();
        Assert.Equal("<size=100%><color=#FF0000>м<size=100%><color=#0000FF>а<size=100%><color=#FF0000>м<size=100%><color=#0000FF>а", word.Text.Text);
        word.SetSize(120);
        // The index counts from 0, so 2 is the third letter; the new size goes to that letter
        // alone and the others stay at 100%.
        Assert.Equal("<size=100%><color=#FF0000>м<size=100%><color=#0000FF>а<size=120%><color=#FF0000>м<size=100%><color=#0000FF>а", word.Build(2));
    }

    [Fact]
    public void A_capital_first_letter_takes_the_main_colour_and_an_empty_word_writes_nothing()
    {
        var word = Word();
        word.Init("м", "Мама", "t");
        word.SetTextInitialColor();
        // The capital М does not equal the letter м, so it gets blue, the colour of the rest, and
        // not red.
        Assert.StartsWith("<size=100%><color=#0000FF>М", word.Text!.Text, StringComparison.Ordinal);

        // The same component is initialised again, so this also shows that the earlier word's text
        // is replaced.
        word.Init("м", string.Empty, "t");
        word.SetTextInitialColor();
        Assert.Equal(string.Empty, word.Text.Text);
    }

    [Fact]
    public void Frames_without_a_name_come_in_turn_and_a_name_no_frame_has_gives_the_first()
    {
        var frames = new PuzzleFrameConfig(["Pictures/a", "Pictures/b"]);

        Assert.Equal(["Pictures/a", "Pictures/b", "Pictures/a"], new[] { frames.NextFrame(), frames.NextFrame(), frames.NextFrame() });
        Assert.Equal("Pictures/b", frames.GetFrameByName("b"));
        // The turn would now be at b, so getting a proves that the fallback is the first frame and
        // not the next one.
        Assert.Equal("Pictures/a", frames.GetFrameByName("gold"));
    }

    [Fact]
    public void A_theme_without_colours_is_refused_at_once()
    {
        var word = Word();

        Assert.Throws<InvalidOperationException>(() => word.Init("м", "мама", "Winter"));
    }

    private FinalWordController Word()
    {
        var root = _host.CreateObject("Word");
        var word = root.AddComponent<FinalWordController>();
        word.Text = root.AddComponent<TextRenderer>();
        // The only theme is "t", which is why any other name is refused. The second argument is
        // null, so tests may use only paths of the word that do not touch it.
        word.Construct([new PuzzleTextColor("t", Color.White, Blue, Red)], null!);
        return word;
    }

    private DragPart Part()
    {
        var root = _host.CreateObject("Part");
        var part = root.AddComponent<DragPart>();
        // Every side needs its fill, shadow and edge filter in place before SetSide, Init and
        // Setup run on the part.
        for (var side = 0; side < JigsawShapes.Sides; side++)
        {
            part.MeshFilters[side] = Filter(root, "Fill" + side);
            part.ShadowFilters[side] = Filter(root, "Shadow" + side);
            part.EdgeFilters[side] = Filter(root, "Edge" + side);
        }

        return part;
    }

    private MeshFilter Filter(SceneObject parent, string name)
    {
        var obj = _host.CreateObject(name, parent.Transform);
        obj.AddComponent<MeshRenderer>();
        return obj.AddComponent<MeshFilter>();
    }
}
