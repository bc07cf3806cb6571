using Galvor.Bootstrap.Dialogs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>A dialog whose every hook writes its name into a shared trace; its animations take one frame each.</summary>
public sealed class ProbeDialog : Behaviour, IDialogAnimator, IDialogResult<string>, IDialogEntered<string>, IDialogLoad, IDialogShown, IDialogHide, IDialogHideAsync, IDisposable
{
    private PromiseCompletionSource<string>? _completion;

    /// <summary>Shared with every copy: a plain reference, not a list, so instantiating does not copy it.</summary>
    public HookTrace Trace { get; set; } = new();

    public int Cancels { get; private set; }

    public Exception? FailLoad { get; set; }

    /// <summary>When false a cancel is only counted, and the dialog stays open.</summary>
    public bool AnswerOnCancel { get; set; } = true;

    public void Entered(string payload) => Trace.Add("entered " + payload);

    public async Promise Load()
    {
        Trace.Add("load");
        await Timeline.SkipFrame();
        // Thrown after the skipped frame, so the failure arrives through the promise and not from
        // the call itself.
        if (FailLoad is not null)
        {
            throw FailLoad;
        }
    }

    public async Promise SetValueAsync(bool value)
    {
        // One entry before the frame and one after it, so an animation that is cut off leaves its
        // first entry alone in the trace.
        Trace.Add(value ? "show" : "hide animation");
        await Timeline.SkipFrame();
        Trace.Add(value ? "shown animation" : "hidden animation");
    }

    public void Shown() => Trace.Add("shown");

    public Promise<string> WaitResult()
    {
        Trace.Add("wait");
        return Completion.promise;
    }

    public void Cancel()
    {
        Cancels++;
        Trace.Add("cancel");
        if (AnswerOnCancel)
        {
            Answer("cancelled");
        }
    }

    public void Answer(string result)
    {
        // The first answer stands. A cancel after Answer("a") still raises Cancels and writes to
        // the trace, but the result stays "a".
        if (!Completion.promise.GetAwaiter().IsCompleted)
        {
            Completion.SetResult(result);
        }
    }

    public void Hide() => Trace.Add("hide");

    public async Promise HideAsync()
    {
        Trace.Add("hide work");
        await Timeline.SkipFrame();
    }

    public void Dispose() => Trace.Add("dispose");

    protected override void OnDestroyed() => Trace.Add("destroyed");

    private PromiseCompletionSource<string> Completion => _completion ??= new PromiseCompletionSource<string>();
}

/// <summary>The hooks' trace, shared by a template and its copies.</summary>
public sealed class HookTrace
{
    public List<string> Items { get; } = [];

    public void Add(string item) => Items.Add(item);
}

/// <summary>A dialog with nothing but its animator and result.</summary>
public sealed class BareDialog : Behaviour, IDialogAnimator, IDialogResult<int>
{
    private PromiseCompletionSource<int>? _completion;

    public Promise SetValueAsync(bool value) => Timeline.SkipFrame();

    public Promise<int> WaitResult() => Completion.promise;

    /// <summary>
    /// Cancelling shows up as the result -1, so a test should answer with another number to tell
    /// the two apart.
    /// </summary>
    public void Cancel() => Completion.SetResult(-1);

    public void Answer(int value) => Completion.SetResult(value);

    private PromiseCompletionSource<int> Completion => _completion ??= new PromiseCompletionSource<int>();
}

/// <summary>A provider that counts its loads and unloads; it can hold loads back, fail them or fail once.</summary>
public sealed class CountingProvider(params SceneObject[] templates) : IDialogsAssetProvider
{
    /// <summary>
    /// Looked up by the scene object's name; two templates with the same name make the constructor
    /// throw.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _templates = templates.ToDictionary(t => t.Name);
    private readonly List<(string Name, PromiseCompletionSource<SceneObject> Source)> _held = [];

    public List<string> Loads { get; } = [];

    public List<string> Unloads { get; } = [];

    public bool Hold { get; set; }

    /// <summary>
    /// How many of the coming loads fail. With 1 the next load fails and the one after it goes
    /// through; this is checked before Hold, so a failing load is not held.
    /// </summary>
    public int FailNext { get; set; }

    public Promise<SceneObject> LoadDialog(string name)
    {
        // Noted before the outcome is decided, so failed and held loads count too.
        Loads.Add(name);
        var source = new PromiseCompletionSource<SceneObject>();
        if (FailNext > 0)
        {
            FailNext--;
            source.promise.SetException(new InvalidOperationException("load failed: " + name));
        }
        else if (Hold)
        {
            _held.Add((name, source));
        }
        else if (_templates.TryGetValue(name, out var template))
        {
            source.SetResult(template);
        }
        else
        {
            source.promise.SetException(new KeyNotFoundException(name));
        }

        return source.promise;
    }

    /// <summary>
    /// Completes the held loads but leaves Hold as it is, so later loads are still held while it is
    /// true. Names that were held must have a template.
    /// </summary>
    public void Release()
    {
        // Copied and cleared first, because completing a load can run code that asks for another
        // one, and a list must not change while it is being walked.
        var held = _held.ToArray();
        _held.Clear();
        foreach (var (name, source) in held)
        {
            source.SetResult(_templates[name]);
        }
    }

    public void UnloadDialog(string name) => Unloads.Add(name);
}
