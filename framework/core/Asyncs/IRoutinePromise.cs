namespace Galvor.Core.Asyncs;

/// <summary>The part of a routine's promise that its builder links awaits into.</summary>
internal interface IRoutinePromise
{
    void RemoveCompleteListeners();

    void AddTerminateListener(ITerminatePromiseListener listener);
}
