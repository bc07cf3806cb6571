namespace Galvor.Scenarios;

/// <summary>
/// A scene whose round cannot start for a reason the content explains (a picture that did not load):
/// an expected fault, said in the one line of its message, without a stack.
/// </summary>
public sealed class ScenarioSetUpException(string message) : Exception(message);
