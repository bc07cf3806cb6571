/*
 * Answers choice dialogs from a queue so that tests need no user interface. RunDialog records the
 * offer and returns a promise that is already complete, so the caller can go on within the same
 * frame.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios;

namespace Galvor.Framework.Tests.Scenarios.Developer;

/// <summary>A choice dialog that records what it offered and answers with the next scripted index.</summary>
public sealed class ScriptedStringDialog : BaseStringDialog
{
    public Queue<int> Answers { get; } = new();

    public List<(string Title, IReadOnlyList<string> Names)> Shown { get; } = [];

    public List<string> Notices { get; } = [];

    public override Promise<int> RunDialog(string title, IReadOnlyList<string> names)
    {
        Shown.Add((title, names));
        var source = new PromiseCompletionSource<int>();
        // An empty queue answers 0, the first name. With only 1 queued, the first call gets 1 and
        // the second gets 0.
        source.SetResult(Answers.Count > 0 ? Answers.Dequeue() : 0);
        return source.promise;
    }

    public override void OnScenarioStart() => Notices.Add("start");

    public override void OnScenarioFinish() => Notices.Add("finish");
}
