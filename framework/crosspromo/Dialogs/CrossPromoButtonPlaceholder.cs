using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>A part of the icon placed between two positions by an animated amount, after every frame's updates.</summary>
public sealed class CrossPromoButtonPlaceholder : Behaviour, ILateUpdate
{
    public Vector2 Min { get; set; }

    public Vector2 Max { get; set; }

    /// <summary>Driven by the icon's animations; kept within 0 to 1 when applied.</summary>
    public float Amount { get; set; }

    public void OnLateUpdate()
    {
        var position = Vector2.Lerp(Min, Max, Math.Clamp(Amount, 0f, 1f));
        Transform.LocalPosition = new Vector3(position.X, position.Y, Transform.LocalPosition.Z);
    }
}
