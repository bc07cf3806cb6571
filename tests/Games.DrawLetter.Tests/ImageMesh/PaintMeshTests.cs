/*
 * Tests how rays paint the vertices of an image mesh. A ray only sets a target opacity for the
 * vertices it reaches; Update then moves the shown colours towards those targets and passes them
 * to the mesh. The next ray counts what is already shown, which is how a picture is found
 * complete. Most tests put vertices on a row along x, start them transparent and cast a ray at a
 * known x.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.ImageMesh;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.ImageMesh;

public sealed class PaintMeshTests : IDisposable
{
    private readonly MeshStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The strength is 1 - (d / 1.5)^10, and the result is the larger of that and what is shown. At
    /// 0.75 it is 1 - 0.5^10 = 0.99902344 and at 1.2 it is 1 - 0.8^10 = 0.89262582, which a vertex
    /// already at 0.95 ignores.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0.75f, 0.99902344f)]
    [InlineData(0f, 1.2f, 0.89262582f)]
    [InlineData(0f, 1.5f, 0f)]
    [InlineData(0.4f, 1.5f, 0.4f)]
    [InlineData(0.95f, 1.2f, 0.95f)]
    public void The_brush_falls_off_towards_its_rim_and_never_lowers_what_is_shown(float shown, float d, float expected) =>
        Assert.Equal(expected, ImageMeshPresenter.Paint(shown, d, 1f / 1.5f, 10), 4);

    /// <summary>
    /// The limit is the stage's default distance of 3, and it is exclusive.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2.999f, true)]
    [InlineData(3f, false)]
    [InlineData(3.5f, false)]
    public void A_vertex_at_the_distance_or_beyond_is_left_alone(float x, bool moves)
    {
        var view = _stage.Paint(MeshStage.Row(x));
        view.DistanceDivider = 4f;
        var presenter = view.Presenter;
        presenter.FillMeshByColor(Color.White.WithAlpha(0f));

        presenter.UpdateColorsByRay(MeshStage.At(0f));

        // No Update has run, so the hit shows in the target and not yet in the colours.
        Assert.Equal(moves, presenter.ColorUpdates[0].Target > 0f);
    }

    [Fact]
    public void A_ray_on_a_vertex_paints_it_to_full_over_the_following_frames()
    {
        var presenter = _stage.Paint(MeshStage.Row(0f)).Presenter;
        presenter.FillMeshByColor(Color.White.WithAlpha(0f));

        presenter.UpdateColorsByRay(MeshStage.At(0f));
        // Each step of 0.5 covers half of what is left: 0, 0.5, 0.75.
        presenter.Update(0.5f);
        Assert.Equal(0.5f, presenter.Colors[0].A, 4);
        presenter.Update(0.5f);
        Assert.Equal(0.75f, presenter.Colors[0].A, 4);
        for (var i = 0; i < 20; i++)
        {
            presenter.Update(0.5f);
        }

        // Halving alone would still leave about 2.4e-7 after these steps, so an exact 1 means that
        // the last gap is closed.
        Assert.Equal(1f, presenter.Colors[0].A);
    }

    /// <summary>
    /// The vertex is 10 away from the ray, so it is counted by its own opacity and not by being
    /// painted. Exactly 0.5 does not count.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.501f, 1)]
    public void Only_a_vertex_shown_above_half_opacity_counts_as_revealed(float alpha, int counted)
    {
        var presenter = _stage.Paint(MeshStage.Row(10f)).Presenter;
        presenter.FillMeshByColor(Color.White.WithAlpha(alpha));
        var count = 0;
        presenter.OnUpdateColor += () => count++;

        presenter.UpdateColorsByRay(MeshStage.At(0f));

        Assert.Equal(counted, count);
    }

    /// <summary>
    /// Vertices at 20 and 21 are out of reach. Three of four are enough and two are not; with all
    /// four revealed the event still comes once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.5f, 1f, 20f }, 1)]
    [InlineData(new[] { 0f, 0.5f, 20f, 21f }, 0)]
    [InlineData(new[] { 0f, 0.5f, 1f, 1.1f }, 1)]
    public void Three_of_four_revealed_vertices_complete_the_picture_once_a_ray(float[] xs, int completions)
    {
        var view = _stage.Paint(MeshStage.Row(xs));
        var autoComplete = view.SceneObject.AddComponent<ImageMeshAutoComplete>();
        autoComplete.MeshView = view;
        var completed = 0;
        autoComplete.OnComplete += () => completed++;
        autoComplete.Init();
        var presenter = view.Presenter;
        presenter.FillMeshByColor(Color.White.WithAlpha(0f));

        presenter.UpdateColorsByRay(MeshStage.At(0f));
        // The first ray finds everything transparent. Its paint shows after Update, so only the
        // second ray can complete the picture.
        Assert.Equal(0, completed);
        presenter.Update(1f);
        presenter.UpdateColorsByRay(MeshStage.At(0f));

        Assert.Equal(completions, completed);
        if (completions > 0)
        {
            // Completion also fills the vertex at 20, which no ray reached.
            Assert.All(presenter.Colors.ToArray(), c => Assert.Equal(1f, c.A));
        }
    }

    [Fact]
    public void A_fill_during_a_fade_holds_and_the_fading_vertices_stop_in_the_next_frame()
    {
        var presenter = _stage.Paint(MeshStage.Row(0f, 1f)).Presenter;
        presenter.FillMeshByColor(Color.White.WithAlpha(0f));
        presenter.UpdateColorsByRay(MeshStage.At(0f));
        presenter.Update(0.25f);

        // The vertex under the ray has reached 0.25 by now, so this fill lowers it; only the brush
        // is bound never to do that.
        presenter.FillMeshByColor(Color.White.WithAlpha(0.2f));
        presenter.Update(0.25f);
        presenter.Update(0.25f);

        Assert.All(presenter.Colors.ToArray(), c => Assert.Equal(0.2f, c.A));
        Assert.All(presenter.ColorUpdates, u => Assert.True(u.IsEqual));
    }

    [Fact]
    public void Moving_the_view_after_the_presenter_exists_leaves_the_hit_area_where_the_picture_was()
    {
        var view = _stage.Paint(MeshStage.Row(0f), distance: 0.5f);
        // Taken before the move on purpose: the presenter keeps the vertex positions from when it
        // was made.
        var presenter = view.Presenter;
        view.Transform.Position = new Vector3(5f, 0f, 0f);

        presenter.UpdateColorsByRay(MeshStage.At(5f));
        Assert.Equal(0f, presenter.ColorUpdates[0].Target);
        presenter.UpdateColorsByRay(MeshStage.At(0f));
        Assert.Equal(1f, presenter.ColorUpdates[0].Target);
    }

    [Fact]
    public void The_colours_reach_the_mesh_only_in_frames_with_moving_vertices()
    {
        var view = _stage.Paint(MeshStage.Row(0f, 10f));
        var presenter = view.Presenter;
        presenter.FillMeshByColor(Color.White.WithAlpha(0f));
        var mesh = view.GetComponent<MeshFilter>()!.SharedMesh!;
        // A fill reaches the mesh at once, without an Update.
        Assert.All(mesh.GetColors().ToArray(), c => Assert.Equal(0f, c.A));

        presenter.UpdateColorsByRay(MeshStage.At(0f));
        presenter.Update(0.5f);

        Assert.Equal(0.5f, mesh.GetColors()[0].A, 4);
        // The vertex at 10 is outside the brush and keeps its colour while its neighbour fades in.
        Assert.Equal(0f, mesh.GetColors()[1].A);
    }
}
