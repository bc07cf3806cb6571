namespace Tumbli.Engine.Injection;

/// <summary>
/// The extra arguments of one creation. Each argument fills one slot: the first slot whose type
/// it matches exactly, else the first it can be assigned to; what is left is resolved.
/// </summary>
internal sealed class ArgumentList
{
    public static ArgumentList Empty { get; } = new([]);

    private readonly TypedArgument[] _arguments;
    private readonly bool[] _used;
    private readonly bool[]? _usedByAny;

    public ArgumentList(TypedArgument[] arguments)
    {
        _arguments = arguments;
        _used = new bool[arguments.Length];
    }

    /// <summary>
    /// A list for one of several targets that are each offered all the arguments (the components of
    /// a hierarchy); <paramref name="usedByAny"/> collects what any of them took.
    /// </summary>
    public ArgumentList(TypedArgument[] arguments, bool[] usedByAny)
        : this(arguments)
    {
        _usedByAny = usedByAny;
    }

    public bool IsEmpty => _arguments.Length == 0;

    public bool TryTake(Type slotType, out object? value)
    {
        for (var i = 0; i < _arguments.Length; i++)
        {
            if (!_used[i] && _arguments[i].Type == slotType)
            {
                return Take(i, out value);
            }
        }

        for (var i = 0; i < _arguments.Length; i++)
        {
            if (!_used[i] && slotType.IsAssignableFrom(_arguments[i].Type))
            {
                return Take(i, out value);
            }
        }

        value = null;
        return false;
    }

    public void ThrowIfUnused(Type created, ResolutionPath path)
    {
        for (var i = 0; i < _arguments.Length; i++)
        {
            if (!_used[i])
            {
                throw new InjectionException(
                    $"Extra argument of type {TypeNames.Of(_arguments[i].Type)} was not used by {TypeNames.Of(created)}: "
                    + $"no constructor parameter, [Inject] member or method parameter takes it. Resolution path: {path.Describe(created)}.");
            }
        }
    }

    private bool Take(int index, out object? value)
    {
        _used[index] = true;
        if (_usedByAny is not null)
        {
            _usedByAny[index] = true;
        }

        value = _arguments[index].Value;
        return true;
    }
}
