using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Progress;

/// <summary>
/// A progress value shown as an icon on a bar between a left (value 0) and a right (value 1) border
/// point. The owner only sets the target; after every frame's updates the shown value closes twice
/// the frame time's share of the gap (a frame of half a second or more lands on it), in scaled time,
/// so a paused game holds the icon. The icon rests on a border for a value beyond it, and the borders
/// are read every frame, so moving them carries the icon along.
/// </summary>
public sealed class ScrollBar : Behaviour, ILateUpdate
{
    private float _target;
    private bool _started;

    /// <summary>The target given when the bar is made; the shown value starts at 0 and glides to it.</summary>
    public float StartValue { get; set; }

    public Transform? BorderLeft { get; set; }

    public Transform? BorderRight { get; set; }

    public Transform? ScrollIcon { get; set; }

    /// <summary>The value to reach.</summary>
    public float Target => _started ? _target : StartValue;

    /// <summary>The value shown now.</summary>
    public float Value { get; private set; }

    /// <summary>The value to glide to; not clamped here, the icon stops at the borders.</summary>
    public void SetValue(float value) => (_target, _started) = (value, true);

    public void OnLateUpdate()
    {
        Value += (Target - Value) * Math.Clamp(2f * Host.Time.DeltaTime, 0f, 1f);
        if (BorderLeft is not { } left || BorderRight is not { } right || ScrollIcon is not { } icon)
        {
            return;
        }

        var t = Math.Clamp(Value, 0f, 1f);
        icon.Position = Vector3.Lerp(left.Position, right.Position, t);
    }
}
