using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>Base of the handler probes: writes "object.Event" to the host's journal and keeps the click counts it saw.</summary>
public abstract class HandlerProbe : Behaviour
{
    /// <summary>Marks every event it gets as used.</summary>
    public bool UseEvents { get; set; }

    /// <summary>Events that throw after being journaled.</summary>
    public HashSet<string> Throws { get; } = [];

    public List<int> ClickCounts { get; } = [];

    public Action<string, PointerEventData>? Then { get; set; }

    protected void Note(string kind, PointerEventData eventData)
    {
        Host.Services.Get<Journal>().Write($"{Name}.{kind}");
        if (kind == "Click")
        {
            ClickCounts.Add(eventData.ClickCount);
        }

        if (UseEvents)
        {
            eventData.Use();
        }

        Then?.Invoke(kind, eventData);
        if (Throws.Contains(kind))
        {
            throw new InvalidOperationException($"{kind} failed on purpose");
        }
    }
}
