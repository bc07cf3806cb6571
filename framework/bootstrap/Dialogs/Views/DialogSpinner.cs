using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>Turns its object at a steady rate in unscaled time, so the loading overlay moves while the game is paused.</summary>
public sealed class DialogSpinner : Behaviour, IUpdate
{
    public float DegreesPerSecond { get; set; } = -240f;

    public void OnUpdate()
    {
        var step = DegreesPerSecond * Host.Time.UnscaledDeltaTime * MathF.PI / 180f;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step);
    }
}
