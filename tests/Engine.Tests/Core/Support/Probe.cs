using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Core.Support;

/// <summary>Writes every life-cycle callback it gets to the host's journal as "object.Callback".</summary>
public class Probe : Behaviour
{
    /// <summary>Callback names that throw after being journaled.</summary>
    public HashSet<string> Throws { get; } = [];

    protected void Note(string callback)
    {
        SceneObject.Host.Services.Get<Journal>().Write($"{Name}.{callback}");
        if (Throws.Contains(callback))
        {
            throw new InvalidOperationException($"{callback} failed on purpose");
        }
    }

    protected override void OnCreated() => Note(nameof(OnCreated));

    protected override void OnEnabled() => Note(nameof(OnEnabled));

    protected override void OnStart() => Note(nameof(OnStart));

    protected override void OnDisabled() => Note(nameof(OnDisabled));

    protected override void OnDestroyed() => Note(nameof(OnDestroyed));
}
