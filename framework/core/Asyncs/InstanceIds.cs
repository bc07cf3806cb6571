using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// A stable number per engine object for text keys. The engine has no instance ids of its own, so
/// they are handed out here on first request and forgotten with the object.
/// </summary>
internal static class InstanceIds
{
    private static readonly ConditionalWeakTable<EngineObject, object> s_ids = new();
    private static long s_next;

    public static long Of(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return (long)s_ids.GetValue(target, static _ => Interlocked.Increment(ref s_next));
    }
}
