/*
 * Holds version numbers in public fields and joins major and minor, "1.0" by default, without
 * baseBuildNumber.
 */
using System.Globalization;

namespace AutoBuilder;

/// <summary>The build pipeline's version record.</summary>
[Serializable]
public sealed class AppVersion
{
    public int baseBuildNumber;
    public int major = 1;
    public int minor;

    public string GetVersionName() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", major, minor);
}
