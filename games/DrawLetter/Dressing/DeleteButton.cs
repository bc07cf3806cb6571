using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The bin of the dressing scene: it shakes while an accessory is held near it, and takes what is let go there.</summary>
public sealed class DeleteButton : Behaviour
{
    public Transform? Icon { get; set; }

    public Animator? Animator { get; set; }

    public string ShakeTrigger { get; set; } = "Shake";

    public string HideTrigger { get; set; } = "Hide";

    public string ShowTrigger { get; set; } = "Show";

    public float ActivationDistance { get; set; } = 10f;

    /// <summary>Whether the button shakes now.</summary>
    public bool Shaking { get; private set; }

    public void Show() => Animator?.SetTrigger(ShowTrigger);

    public void Hide() => Animator?.SetTrigger(HideTrigger);

    /// <summary>Stops the shaking: the accessory was placed or thrown away.</summary>
    public void OnDelete() => SetShake(false);

    /// <summary>Shakes while the accessory is within <see cref="ActivationDistance"/>; returns whether it is.</summary>
    public bool CheckAccessoryDrag(Transform accessory)
    {
        ArgumentNullException.ThrowIfNull(accessory);
        var a = accessory.Position;
        var b = Transform.Position;
        var near = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < ActivationDistance;
        SetShake(near);
        return near;
    }

    private void SetShake(bool value)
    {
        Shaking = value;
        Animator?.SetBool(ShakeTrigger, value);
    }
}
