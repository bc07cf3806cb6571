using System.Runtime.InteropServices;

namespace Galvor.Bootstrap;

/// <summary>The device as support texts describe it.</summary>
public sealed record DeviceInfo(string OperatingSystem, string DeviceName, string DeviceModel)
{
    /// <summary>
    /// Built once, when the type is first used, and then shared; tests or callers can pass another
    /// record instead.
    /// </summary>
    public static DeviceInfo Current { get; } = new(
        RuntimeInformation.OSDescription,
        Environment.MachineName,
        $"Desktop {RuntimeInformation.OSArchitecture}");
}
