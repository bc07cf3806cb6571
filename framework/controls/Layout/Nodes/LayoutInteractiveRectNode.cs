using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>The hit-test entry of a layout rectangle with pointer events: hit by its rectangle widened by a margin.</summary>
public sealed class LayoutInteractiveRectNode : ILayoutInteractiveNode, IDestroyMarker, IDisposable
{
    private readonly ILayoutRect _rect;
    private readonly DestroyWatch _destroyWatch;

    public LayoutInteractiveRectNode(LayoutNode parent, SceneObject sceneObject, Transform transform, ILayoutRect rect, LayoutRectEvents rectEvents, bool listenDestroy)
    {
        SceneObject = sceneObject;
        Transform = transform;
        _rect = rect;
        RectEvents = rectEvents;
        _destroyWatch = new DestroyWatch(sceneObject, listenDestroy, parent.ReportChildDestroyed);
    }

    public ILayoutRect Rect => _rect;

    public LayoutRectEvents RectEvents { get; }

    public SceneObject SceneObject { get; }

    public Transform Transform { get; }

    public bool IsDestroyed
    {
        get
        {
            if (!_destroyWatch.IsMarked && (Transform.IsDestroyed || RectEvents.IsDestroyed))
            {
                _destroyWatch.Mark();
            }

            return _destroyWatch.IsMarked;
        }

        set => _destroyWatch.IsMarked = value;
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

    public void OnDestroying(DestroyListener sender) => _destroyWatch.Mark();

    public void Dispose() => _destroyWatch.Dispose();
}
