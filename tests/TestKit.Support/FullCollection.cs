namespace Tumbli.TestKit.Support;

/// <summary>For the tests that something let go is really gone: a full, blocking collection with the finalizers run.</summary>
public static class FullCollection
{
    /// <summary>Collects everything unreachable and tells whether the object referred to went with it.</summary>
    public static bool Collects(WeakReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return !reference.IsAlive;
    }
}
