/*
 * Checks how a mesh view's presenter fills a cover with colour, erases the vertices near a ray and
 * reports the erased share. Erase builds the view around a mesh from MeshStage, and the tests
 * drive its presenter by hand: fill, ray, then Update to let time pass. A ray only starts the
 * fade, so the share moves on after an Update and is reported by the ray that comes next.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Games.Tests.ImageMesh;
using EraseView = EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes.ImageMeshView;

namespace Tumbli.Games.Tests.Erase;

public sealed class EraseMeshTests : IDisposable
{
    private readonly MeshStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_cover_is_filled_opaque_whatever_alpha_it_is_given()
    {
        var presenter = Erase(MeshStage.Row(0f, 1f)).Presenter;

        presenter.FillMeshByColor(Color.White.WithAlpha(0f));

        Assert.All(presenter.Colors.ToArray(), c => Assert.Equal(1f, c.A));
        Assert.Equal(0f, presenter.GetTransparencyPercentage());
    }

    /// <summary>
    /// The row has two vertices near 0 and two near 10, and a ray reaches 3 units. The first ray
    /// marks two of the four, which count only once Update has faded them. The ray at 10 then
    /// reports 2 / 4 = 0.5, without the two vertices it has just marked itself.
    /// </summary>
    [Fact]
    public void The_first_ray_reports_nothing_erased_yet_and_a_ray_over_fading_vertices_reports_nothing()
    {
        var presenter = Erase(MeshStage.Row(0f, 1f, 10f, 11f)).Presenter;
        presenter.FillMeshByColor(Color.White);
        var reports = new List<float>();
        presenter.OnTransparencyPercentageChanged += reports.Add;

        presenter.UpdateColorsByRay(MeshStage.At(0f));
        presenter.UpdateColorsByRay(MeshStage.At(0.5f));
        Assert.Equal([0f], reports);

        presenter.Update(1f);
        presenter.UpdateColorsByRay(MeshStage.At(10f));
        Assert.Equal([0f, 0.5f], reports);
    }

    /// <summary>
    /// A step of 0.5 leaves the vertex at exactly 0.5, which is not below half and does not count;
    /// a step of 0.75 leaves 0.25, which does.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0f)]
    [InlineData(0.75f, 1, 1f)]
    public void Only_a_vertex_shown_below_half_opacity_counts_as_erased(float dt, int counted, float share)
    {
        // One step of k 1 over dt leaves the vertex at 1 - dt.
        var presenter = Erase(MeshStage.Row(0f)).Presenter;
        presenter.FillMeshByColor(Color.White);
        presenter.UpdateColorsByRay(MeshStage.At(0f));
        presenter.Update(dt);
        var count = 0;
        presenter.OnUpdateColor += () => count++;

        // At 20 units from the vertex this ray is beyond the reach of 3, so it erases nothing and
        // only brings the count up to date.
        presenter.UpdateColorsByRay(MeshStage.At(20f));

        Assert.Equal(counted, count);
        Assert.Equal(share, presenter.GetTransparencyPercentage());
    }

    [Fact]
    public void A_mesh_without_vertices_reports_a_share_of_nothing_and_only_starts_its_rays()
    {
        var presenter = Erase(MeshStage.Row()).Presenter;
        var cycles = 0;
        var reports = 0;
        presenter.OnNewCycleUpdate += () => cycles++;
        presenter.OnTransparencyPercentageChanged += _ => reports++;

        presenter.UpdateColorsByRay(MeshStage.At(0f));

        // With no vertices the share would be 0 / 0, so this has to come back as a plain 0 and not
        // as NaN.
        Assert.Equal(0f, presenter.GetTransparencyPercentage());
        Assert.Equal((1, 0), (cycles, reports));
    }

    private EraseView Erase(Mesh mesh, float distance = 3f)
    {
        var obj = _stage.Host.CreateObject("Cover");
        var filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>();
        var view = obj.AddComponent<EraseView>();
        view.MeshFilter = filter;
        view.Distance = distance;
        return view;
    }
}
