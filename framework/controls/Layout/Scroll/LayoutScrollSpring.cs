using System.Numerics;

namespace Galvor.Controls.Layout;

/// <summary>The rubber band at the scroll's edges: the share of an overshoot shown while dragging, and how fast it is pulled back after release.</summary>
public sealed class LayoutScrollSpring
{
    private float _k = 0.25f;
    private float _dampingK = 8f;

    public float K => _k;

    public void Setup(float k, float damping)
    {
        _k = k;
        _dampingK = damping;
    }

    public Vector3 UpdateDragDelta(Vector3 delta) => delta * _k;

    /// <summary>What remains of an overshoot after one frame of pull-back.</summary>
    public Vector3 UpdateDelta(Vector3 delta, float deltaTime) => delta * (1f - Math.Clamp(_dampingK * deltaTime, 0f, 1f));
}
