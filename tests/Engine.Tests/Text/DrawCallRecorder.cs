using System.Reflection;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Text;

/// <summary>
/// A backend that keeps the draw calls a renderer makes, as they were handed over (meshes and
/// texture coordinates included); every other backend call does nothing.
/// </summary>
public class DrawCallRecorder : DispatchProxy
{
    public List<DrawCall> Calls { get; } = [];

    public static DrawCallRecorder Create(out IRenderBackend backend)
    {
        backend = DispatchProxy.Create<IRenderBackend, DrawCallRecorder>();
        return (DrawCallRecorder)(object)backend;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod?.Name == nameof(IRenderBackend.Draw) && args is [DrawCall call])
        {
            Calls.Add(call);
        }

        var returnType = targetMethod?.ReturnType;
        return returnType is null || returnType == typeof(void) || !returnType.IsValueType ? null : Activator.CreateInstance(returnType);
    }
}
