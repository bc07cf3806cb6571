using System.Reflection;
using System.Runtime.InteropServices;

namespace Tumbli.Engine.Core;

/// <summary>
/// The address of a native library's export, for the few C functions the engine calls that its
/// bindings do not offer. Only for libraries the process has loaded for good anyway (the C library,
/// Raylib's): the handle taken here is let go at once, and the address stays good while the library
/// stays loaded.
/// </summary>
internal static class NativeExports
{
    /// <summary>
    /// The export <paramref name="name"/> of <paramref name="library"/> (looked for as the given
    /// assembly's native libraries are when one is given), or 0 when the library or the export is missing.
    /// </summary>
    public static nint Find(string library, string name, Assembly? assembly = null)
    {
        var loaded = assembly is null
            ? NativeLibrary.TryLoad(library, out var handle)
            : NativeLibrary.TryLoad(library, assembly, null, out handle);
        if (!loaded)
        {
            return 0;
        }

        try
        {
            return NativeLibrary.TryGetExport(handle, name, out var address) ? address : 0;
        }
        finally
        {
            NativeLibrary.Free(handle);
        }
    }
}
