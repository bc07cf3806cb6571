using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Tells of its object becoming enabled (its first activation included) and disabled.</summary>
public sealed class EventTrigger : Behaviour
{
    public event Action? enable;

    public event Action? disable;

    protected override void OnEnabled() => enable?.Invoke();

    protected override void OnDisabled() => disable?.Invoke();
}
