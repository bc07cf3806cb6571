/*
 * Draws a sine curve as two meshes and gives its height at any local x. GetY is the shared
 * formula: band points, indicator, text anchor and rewards placed through IPathFunc line up
 * because they read it with the same phase. SetPhase and SetProgress only store values, so
 * UpdateMesh and UpdateProgressIndicator must run afterwards to show them. OnCreated makes missing
 * meshes and does the first build.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Game.LearnWrite;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The wavy path of the reward menu, and its height function: two bands rebuilt every frame, the
/// wide background one over the whole drawn range and the narrow foreground one cut at the
/// progress mark, with the progress indicator standing on the path at the mark. The page writes
/// the phase (minus the scroll) and the progress, so path and entries move together.
/// </summary>
public sealed class MenuPath : Behaviour, IPathFunc
{
    /// <summary>The progress of the background band: never cut.</summary>
    private const float Uncut = 1e10f;

    /// <summary>
    /// Scratch shared by both bands: each build clears it, fills it and applies it to its mesh
    /// before the next one starts.
    /// </summary>
    private readonly SplineMeshCache _meshCache = new();
    /// <summary>
    /// BuildPoints returns this same list, so a result holds only until the next call.
    /// </summary>
    private readonly List<Vector2> _path = [];
    private float _amplitude = 3f;
    private float _period = 20f;
    private float _phase;
    private float _progress;
    private float _backgroundWidth = 2f;
    private float _foregroundWidth = 1f;
    private int _detail = 1000;
    private Color _backgroundColor = Color.White;
    private Color _foregroundColor = Color.White;
    private Transform? _progressIndicator;
    private float _progressTextOffset = -1.7f;
    private Transform? _progressTextPosition;
    private RangeFloat _visibleRange = new(-46.84f, 46.84f);
    private MeshFilter? _background;
    private MeshFilter? _foreground;

    public float Amplitude { get => _amplitude; set => _amplitude = value; }

    public float Period { get => _period; set => _period = value; }

    public float BackgroundWidth { get => _backgroundWidth; set => _backgroundWidth = value; }

    public float ForegroundWidth { get => _foregroundWidth; set => _foregroundWidth = value; }

    public int Detail { get => _detail; set => _detail = value; }

    public Color BackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }

    public Color ForegroundColor { get => _foregroundColor; set => _foregroundColor = value; }

    public Transform? ProgressIndicator { get => _progressIndicator; set => _progressIndicator = value; }

    public float ProgressTextOffset { get => _progressTextOffset; set => _progressTextOffset = value; }

    public Transform? ProgressTextPosition { get => _progressTextPosition; set => _progressTextPosition = value; }

    public RangeFloat VisibleRange { get => _visibleRange; set => _visibleRange = value; }

    public MeshFilter? Background { get => _background; set => _background = value; }

    public MeshFilter? Foreground { get => _foreground; set => _foreground = value; }

    public float Phase => _phase;

    public float Progress => _progress;

    /// <summary>
    /// Period is a divisor and must not be zero. With amplitude 3, period 20 and phase 0 the crest
    /// of 3 is at x = 5; phase -5 moves it to x = 0.
    /// </summary>
    public float GetY(float x) => _amplitude * MathF.Sin(2f * MathF.PI * (x - _phase) / _period);

    /// <summary>The slope angle of the path at x, in degrees.</summary>
    public float GetRotation(float x) =>
        MathF.Atan(_amplitude * 2f * MathF.PI / _period * MathF.Cos(2f * MathF.PI * (x - _phase) / _period)) * 180f / MathF.PI;

    public void SetPhase(float phase) => _phase = phase;

    public void SetProgress(float progress) => _progress = progress;

    public void UpdateMesh()
    {
        BuildMesh(_background, Uncut, _backgroundWidth, _backgroundColor);
        BuildMesh(_foreground, _progress, _foregroundWidth, _foregroundColor);
    }

    public void UpdateProgressIndicator()
    {
        // Progress is a path coordinate and adding the phase makes it local: progress 30 at phase
        // -20 stands at x = 10.
        var a = _progress + _phase;
        if (_progressIndicator is not null)
        {
            _progressIndicator.LocalPosition = new Vector3(a, GetY(a), 0f);
            // GetRotation answers in degrees while the quaternion takes radians, hence the
            // conversion back.
            _progressIndicator.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GetRotation(a) * MathF.PI / 180f);
        }

        if (_progressTextPosition is not null)
        {
            // The text takes the height at its own x, so it stays on the curve beside the mark; it
            // is not rotated.
            var t = a + _progressTextOffset;
            _progressTextPosition.LocalPosition = new Vector3(t, GetY(t), 0f);
        }
    }

    /// <summary>The points of one band: the drawn range, stopped at the cut.</summary>
    public IReadOnlyList<Vector2> BuildPoints(float progress)
    {
        _path.Clear();
        // Both ends are included, so a detail of 1000 gives 1001 points when nothing is cut.
        // Detail must be positive, as it divides the index.
        for (var i = 0; i <= _detail; i++)
        {
            var x = _visibleRange.Lerp(i / (float)_detail);
            // The first sample past the mark is replaced by a point exactly on it, so the band's
            // end moves smoothly instead of jumping from sample to sample. If the mark lies left
            // of the visible range, this happens at once and the list holds that single point.
            if (x - _phase > progress)
            {
                var cut = _phase + progress;
                _path.Add(new Vector2(cut, GetY(cut)));
                break;
            }

            _path.Add(new Vector2(x, GetY(x)));
        }

        return _path;
    }

    protected override void OnCreated()
    {
        foreach (var filter in new[] { _background, _foreground })
        {
            // A mesh already assigned is kept. This must precede UpdateMesh, since BuildMesh skips
            // a filter that has no mesh.
            if (filter is not null && filter.Mesh is null)
            {
                filter.Mesh = new Mesh { Name = filter.SceneObject.Name };
            }
        }

        UpdateMesh();
        UpdateProgressIndicator();
    }

    private void BuildMesh(MeshFilter? filter, float progress, float width, Color color)
    {
        if (filter?.Mesh is not { } mesh)
        {
            return;
        }

        var points = BuildPoints(progress);
        _meshCache.Clear();
        var n = points.Count;
        for (var k = 0; k < n; k++)
        {
            // The texture runs from 0 to 1 over the points present, so a shorter band squeezes the
            // whole of it into its length. A single point would divide by zero and gets 0.
            var u = n > 1 ? k / (float)(n - 1) : 0f;
            var p = points[k];
            // Width is applied both down and up, so a width of 2 makes a band 4 high, measured
            // vertically rather than across the slope.
            _meshCache.AddVertex(new SpriteMeshVertex(new Vector3(p.X, p.Y - width, 0f), new Vector2(u, 0f), color));
            _meshCache.AddVertex(new SpriteMeshVertex(new Vector3(p.X, p.Y + width, 0f), new Vector2(u, 1f), color));
        }

        // The grid of 2 by n relies on the vertices being added in pairs, lower then upper, point
        // after point.
        _meshCache.BuildGridIndices(2, n);
        _meshCache.Apply(mesh);
    }
}
