using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using PaintView = EduTumbli.EduGames.Shared.ImageMesh.ImageMeshView;

namespace Tumbli.Games.Tests.ImageMesh;

/// <summary>A host with image meshes whose vertices lie where a test puts them, on the plane z = 0.</summary>
internal sealed class MeshStage : IDisposable
{
    public EngineHost Host { get; } = new();

    /// <summary>A ray along +z through the point, as the camera casts one.</summary>
    public static Ray At(float x, float y = 0f) => new(new Vector3(x, y, -10f), Vector3.UnitZ);

    public static Mesh Points(params Vector2[] points) => new()
    {
        Vertices = [.. points.Select(p => new Vector3(p, 0f))],
        Triangles = [],
    };

    public static Mesh Row(params float[] xs) => Points([.. xs.Select(x => new Vector2(x, 0f))]);

    public PaintView Paint(Mesh mesh, float distance = 3f)
    {
        var obj = Host.CreateObject("Picture");
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<MeshRenderer>();
        var view = obj.AddComponent<PaintView>();
        view.Distance = distance;
        return view;
    }

    public void Dispose() => Host.Dispose();
}
