/*
 * Journals the four per-frame callbacks through the inherited Note, which throws when the
 * callback's name is in Throws; in that case OnUpdate ends before OnUpdateDo is invoked.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Core.Support;

/// <summary>A probe that also takes every per-frame callback.</summary>
public sealed class TickingProbe : Probe, IUpdate, ILateUpdate, IFixedUpdate, IBeforeRender
{
    public Action? OnUpdateDo { get; set; }

    public void OnUpdate()
    {
        Note(nameof(OnUpdate));
        OnUpdateDo?.Invoke();
    }

    public void OnLateUpdate() => Note(nameof(OnLateUpdate));

    public void OnFixedUpdate() => Note(nameof(OnFixedUpdate));

    public void OnBeforeRender() => Note(nameof(OnBeforeRender));
}
