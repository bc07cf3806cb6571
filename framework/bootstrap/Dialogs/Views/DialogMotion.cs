using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// The values a dialog's animations drive: the opacity of everything below the object (through the
/// <see cref="DialogGraphic"/>s there), a uniform scale and a sideways offset around the rest pose
/// the object had when it was made. Animator clips write the properties; the pose is applied after
/// all updates, once the animators have advanced.
/// </summary>
public sealed class DialogMotion : Behaviour, ILateUpdate
{
    private Vector3 _restPosition;
    private Vector3 _restScale = Vector3.One;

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
        Transform.LocalScale = _restScale * Scale;
        Transform.LocalPosition = _restPosition + new Vector3(OffsetX, 0f, 0f);
    }

    protected override void OnCreated()
    {
        _restPosition = Transform.LocalPosition;
        _restScale = Transform.LocalScale;
        OnLateUpdate();
    }
}
