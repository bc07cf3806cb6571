using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Scenarios;

/// <summary>The scene component base of the developer's choice dialog; the notices do nothing unless overridden.</summary>
public abstract class BaseStringDialog : Behaviour, IStringsDialog
{
    public abstract Promise<int> RunDialog(string title, IReadOnlyList<string> names);

    public virtual void OnScenarioStart()
    {
    }

    public virtual void OnScenarioFinish()
    {
    }
}
