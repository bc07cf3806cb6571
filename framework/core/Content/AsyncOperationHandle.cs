using Tumbli.Engine.Core;

namespace Galvor.Content;

/// <summary>
/// One reference to a named-content load. It is done once the asset is there or the load failed
/// (the reason went to the log and is kept in <see cref="OperationException"/>; a failure is never
/// thrown). Each handle is released once, by <see cref="Release"/> or with the scene that owns it;
/// a released handle is no longer valid and never completes.
/// </summary>
public class AsyncOperationHandle : EngineOperation
{
    private readonly ContentLoader _loader;

    internal AsyncOperationHandle(ContentLoader loader, string address, Type assetType, Scene? owner)
    {
        _loader = loader;
        Address = address;
        AssetType = assetType;
        Owner = owner;
    }

    public string Address { get; }

    public Type AssetType { get; }

    /// <summary>The scene whose unloading releases the handle; none for a handle its holder releases.</summary>
    public Scene? Owner { get; }

    /// <summary>False once the handle was released.</summary>
    public bool IsValid { get; private set; } = true;

    public AsyncOperationStatus Status { get; private set; }

    /// <summary>The asset; none until the load succeeded, and none after a failure.</summary>
    public object? Result { get; private set; }

    /// <summary>Why the load failed; none otherwise.</summary>
    public Exception? OperationException { get; private set; }

    internal ContentLoader.Entry? Entry { get; set; }

    /// <summary>Gives up this reference; the asset is unloaded when its last reference goes.</summary>
    public void Release() => _loader.Release(this);

    public override string ToString() => $"{Address} ({AssetType.Name}, {(IsValid ? Status.ToString() : "released")})";

    internal void Succeed(object asset)
    {
        Result = asset;
        Status = AsyncOperationStatus.Succeeded;
        Complete(failed: false);
    }

    internal void Fail(Exception reason)
    {
        OperationException = reason;
        Status = AsyncOperationStatus.Failed;
        Complete(failed: true);
    }

    internal void Invalidate() => IsValid = false;
}
