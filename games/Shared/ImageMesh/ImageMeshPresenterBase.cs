using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>
/// The per-vertex state of an image mesh: each vertex's colour (its alpha the picture's local
/// opacity) and its fade. A drag ray sets new targets for the vertices near it; each frame moves
/// the fading vertices on and writes the colours only when some moved. World positions are taken
/// once, when the presenter is made: the view must not move afterwards. The paint and the erase
/// copy differ in the start opacity, the target of a vertex hit and which vertices they count.
/// </summary>
public abstract class ImageMeshPresenterBase
{
    private readonly Mesh _mesh;
    private readonly Color[] _colors;
    private readonly ColorUpdate[] _colorsUpdate;
    private readonly Vector3[] _worldVertices;
    private readonly Matrix4x4 _matrix;
    private readonly HashSet<ColorUpdate> _activeUpdates = [];
    private readonly List<ColorUpdate> _removeUpdates = [];
    private readonly float _distance;

    /// <summary>Copies the holder's shared mesh, so that the colours are this view's alone.</summary>
    protected ImageMeshPresenterBase(MeshFilter filter, Transform transform, float distance, float lerpK, float startAlpha)
    {
        ArgumentNullException.ThrowIfNull(filter);
        ArgumentNullException.ThrowIfNull(transform);
        var shared = filter.SharedMesh ?? throw new InvalidOperationException($"The image mesh on '{filter.SceneObject.Name}' has no mesh: generate it before taking the presenter.");
        _mesh = Mesh.CopyOf(shared);
        filter.Mesh = _mesh;
        _distance = distance;
        var vertices = _mesh.GetVertices();
        _colors = new Color[vertices.Length];
        _colorsUpdate = new ColorUpdate[vertices.Length];
        _matrix = transform.LocalToWorldMatrix;
        _worldVertices = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            _worldVertices[i] = Vector3.Transform(vertices[i], _matrix);
            _colors[i] = new Color(0f, 0f, 0f, startAlpha);
            _colorsUpdate[i] = new ColorUpdate(i, lerpK, startAlpha);
        }
    }

    /// <summary>Raised at the start of every drag ray, before any vertex is visited.</summary>
    public event Action? OnNewCycleUpdate;

    /// <summary>Raised during a drag ray once for each vertex the copy counts (revealed or erased as shown now).</summary>
    public event Action? OnUpdateColor;

    public int VerticesCount => _colors.Length;

    /// <summary>What the mesh shows, one colour a vertex.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    /// <summary>The fade of each vertex, by index.</summary>
    public IReadOnlyList<ColorUpdate> ColorUpdates => _colorsUpdate;

    /// <summary>
    /// One drag step: every vertex nearer the ray's line than the view's distance is given a new
    /// target. The counting reads the alphas shown now, which lag behind the targets of this and
    /// earlier rays.
    /// </summary>
    public void UpdateColorsByRay(Ray ray)
    {
        OnNewCycleUpdate?.Invoke();
        var added = false;
        for (var i = 0; i < _colors.Length; i++)
        {
            if (IsCounted(_colors[i].A))
            {
                OnUpdateColor?.Invoke();
            }

            var d = Vector3.Cross(ray.Direction, _worldVertices[i] - ray.Origin).Length();
            if (!(d < _distance))
            {
                continue;
            }

            var update = _colorsUpdate[i];
            update.SetBlend(TargetOf(_colors[i].A, d), false);
            added |= _activeUpdates.Add(update);
        }

        OnRayDone(added);
    }

    /// <summary>One frame of fading; the colours are written to the mesh only in frames that had moving vertices.</summary>
    public void Update(float dt)
    {
        if (_activeUpdates.Count == 0)
        {
            return;
        }

        _removeUpdates.Clear();
        foreach (var update in _activeUpdates)
        {
            update.Update(dt);
            if (update.IsEqual)
            {
                _removeUpdates.Add(update);
            }

            var color = _colors[update.Index];
            _colors[update.Index] = new Color(color.R, color.G, color.B, update.Blend);
        }

        foreach (var update in _removeUpdates)
        {
            _activeUpdates.Remove(update);
        }

        WriteColors();
    }

    /// <summary>Sets the whole mesh at once; the vertices that were fading arrive at the new value in the next frame.</summary>
    public void FillMeshByColor(Color color)
    {
        for (var i = 0; i < _colors.Length; i++)
        {
            _colors[i] = FillColor(color);
            _colorsUpdate[i].SetBlend(_colors[i].A, true);
        }

        WriteColors();
    }

    /// <summary>Whether a vertex showing this alpha is counted by <see cref="OnUpdateColor"/>.</summary>
    protected abstract bool IsCounted(float alpha);

    /// <summary>The opacity a vertex showing <paramref name="alpha"/> moves to when a ray passes at distance <paramref name="d"/>.</summary>
    protected abstract float TargetOf(float alpha, float d);

    protected abstract Color FillColor(Color color);

    /// <param name="added">Whether the ray started at least one vertex that was not fading.</param>
    protected virtual void OnRayDone(bool added)
    {
    }

    private void WriteColors() => _mesh.SetColors(_colors, _colors.Length);
}
