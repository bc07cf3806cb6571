/*
 * Holds the app's version and formats it culture-independently, "1.0" by default.
 */
using System.Globalization;

namespace Galvor.Core.App;

public sealed class AppVersionConfig
{
    public int major = 1;
    public int minor;

    public string GetVersionName() => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", major, minor);
}
