using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>Ends the whole-run context when its surviving object goes, which is when the host is disposed.</summary>
internal sealed class ContextLifetime : Behaviour
{
    public Action? Ended { get; set; }

    protected override void OnDestroyed() => Ended?.Invoke();
}
