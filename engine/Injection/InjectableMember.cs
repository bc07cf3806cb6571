namespace Tumbli.Engine.Injection;

/// <summary>An [Inject] field or property and how to set it.</summary>
internal sealed record InjectableMember(InjectionPoint Point, Action<object?, object?> Set);
