using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// The values a dialog's animations drive: the opacity of everything below the object (through the
/// <see cref="DialogGraphic"/>s there), a uniform scale and a sideways offset around the rest pose
/// the object has. Animator clips write the properties; the pose is applied after all updates, once
/// the animators have advanced, as a change from what it applied last, so whoever else places or
/// scales the object (a layout, a pressed button) keeps doing so.
/// </summary>
public sealed class DialogMotion : Behaviour, ILateUpdate
{
    private const float SmallestScale = 0.001f;
    private float _appliedScale = 1f;
    private float _appliedOffsetX;

    public float Alpha { get; set; } = 1f;

    public float Scale { get; set; } = 1f;

    public float OffsetX { get; set; }

    /// <summary>The product of the opacities of this object and its parents' motions.</summary>
    public static float AlphaOf(SceneObject sceneObject)
    {
        var alpha = 1f;
        for (var transform = sceneObject.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.TryGetComponent<DialogMotion>(out var motion) && motion.Enabled)
            {
                alpha *= Math.Clamp(motion.Alpha, 0f, 1f);
            }
        }

        return alpha;
    }

    public void OnLateUpdate()
    {
        var scale = MathF.Max(Scale, SmallestScale);
        if (scale != _appliedScale)
        {
            Transform.LocalScale = Transform.LocalScale / _appliedScale * scale;
            _appliedScale = scale;
        }

        if (OffsetX != _appliedOffsetX)
        {
            Transform.LocalPosition += new Vector3(OffsetX - _appliedOffsetX, 0f, 0f);
            _appliedOffsetX = OffsetX;
        }
    }

    protected override void OnCreated()
    {
        // A copy starts from its template's pose, which carries what the template's motion last applied.
        _appliedScale = 1f;
        _appliedOffsetX = 0f;
        OnLateUpdate();
    }
}
