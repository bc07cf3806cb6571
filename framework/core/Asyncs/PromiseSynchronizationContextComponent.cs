using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>Drives <see cref="PromiseSynchronizationContextInternal"/> once per frame.</summary>
public sealed class PromiseSynchronizationContextComponent : Behaviour, IUpdate
{
    public void OnUpdate() => PromiseSynchronizationContextInternal.Current.Update();
}
