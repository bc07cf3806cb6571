using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>The hit-test entry of a layout rectangle with pointer events: hit by its rectangle widened by a margin.</summary>
public sealed class LayoutInteractiveRectNode : ILayoutInteractiveNode, IDestroyMarker, IDisposable
{
    private readonly LayoutNode _parent;
    private readonly ILayoutRect _rect;
    private readonly DestroyDelegate? _onDestroying;
    private DestroyListener? _destroyListener;
    private bool _isDestroyed;

    public LayoutInteractiveRectNode(LayoutNode parent, SceneObject sceneObject, Transform transform, ILayoutRect rect, LayoutRectEvents rectEvents, bool listenDestroy)
    {
        _parent = parent;
        SceneObject = sceneObject;
        Transform = transform;
        _rect = rect;
        RectEvents = rectEvents;
        if (listenDestroy)
        {
            _onDestroying = OnDestroying;
            _destroyListener = SceneObjectExtension.GetOrAddComponent<DestroyListener>(sceneObject);
            _destroyListener.Destroying += _onDestroying;
        }
    }

    public ILayoutRect Rect => _rect;

    public LayoutRectEvents RectEvents { get; }

    public SceneObject SceneObject { get; }

    public Transform Transform { get; }

    public bool IsDestroyed
    {
        get
        {
            if (!_isDestroyed && (Transform.IsDestroyed || RectEvents.IsDestroyed))
            {
                MarkDestroyed();
            }

            return _isDestroyed;
        }

        set => _isDestroyed = value;
    }

    public bool IsInteractive() => RectEvents.IsInteractive;

    /// <summary>
    /// Inside the rectangle widened by (own margin + <paramref name="excess"/>) × <paramref name="scale"/>.
    /// A rectangle not built yet publishes no axes, which would contain every point: it is not hit.
    /// </summary>
    public bool IncludeWorldPoint(Vector3 position, float scale, float excess)
    {
        var r = _rect.GetRectInfo();
        var inside = !r.IsUnbuilt && r.IncludeWorldPoint(position, (RectEvents.InteractionExcess + excess) * scale);
        if (RectEvents.IsDebug)
        {
            Transform.Host.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.IncludeWorldPoint = {1}", SceneObject.Scene.Name, inside));
        }

        return inside;
    }

    public void SetScaleTweenAnimatorArgs(ScaleTweenAnimatorArgs? args) => RectEvents.SetScaleTweenAnimatorArgs(args);

    public void SetLayoutAudio(LayoutAudio? audio) => RectEvents.SetLayoutAudio(audio);

    public void OnDestroying(DestroyListener sender) => MarkDestroyed();

    public void Dispose() => Unsubscribe();

    private void MarkDestroyed()
    {
        if (_isDestroyed)
        {
            return;
        }

        Unsubscribe();
        _isDestroyed = true;
        _parent.ReportChildDestroyed();
    }

    private void Unsubscribe()
    {
        if (_destroyListener is not null)
        {
            _destroyListener.Destroying -= _onDestroying;
            _destroyListener = null;
        }
    }
}
