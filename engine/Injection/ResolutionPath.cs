namespace Tumbli.Engine.Injection;

/// <summary>
/// The chain of types being made for one outside request, so that an error can say how the
/// container got there and a constructor cycle is caught before it overflows the stack.
/// </summary>
internal sealed class ResolutionPath
{
    private static readonly List<(Type Type, Binding? Binding)> NoFrames = [];

    // Made on first push: most requests find a single that exists and never push.
    private List<(Type Type, Binding? Binding)>? _frames;

    private List<(Type Type, Binding? Binding)> Frames => _frames ?? NoFrames;

    public void Push(Type type, Binding? binding) => (_frames ??= []).Add((type, binding));

    public void Pop() => _frames!.RemoveAt(_frames.Count - 1);

    public bool IsCreating(Binding binding)
    {
        foreach (var frame in Frames)
        {
            if (frame.Binding == binding)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The requesting chain followed by <paramref name="requested"/>: "Game -> Speaker -> IAudio".</summary>
    public string Describe(Type requested)
    {
        var names = new List<string>(Frames.Count + 1);
        foreach (var frame in Frames)
        {
            names.Add(TypeNames.Of(frame.Type));
        }

        if (names.Count == 0 || names[^1] != TypeNames.Of(requested))
        {
            names.Add(TypeNames.Of(requested));
        }

        return string.Join(" -> ", names);
    }

    /// <summary>The loop alone, from the first frame of <paramref name="binding"/> back to it.</summary>
    public string DescribeCycle(Binding binding, Type requested)
    {
        var frames = Frames;
        var start = frames.FindIndex(frame => frame.Binding == binding);
        var names = new List<string>();
        for (var i = Math.Max(start, 0); i < frames.Count; i++)
        {
            names.Add(TypeNames.Of(frames[i].Type));
        }

        names.Add(TypeNames.Of(requested));
        return string.Join(" -> ", names);
    }
}
