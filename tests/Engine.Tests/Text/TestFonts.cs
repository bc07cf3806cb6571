using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

/// <summary>
/// The system's DejaVu fonts, loaded once for the text tests (the build machines have them). A font
/// may be read from parallel test classes (the tween tests do); the text tests stay in
/// <see cref="Collection"/>, one at a time, because some count what the shared atlases hold.
/// </summary>
internal static class TestFonts
{
    public const string Collection = "Shared test fonts";

    private static readonly Lazy<Font> s_sans = new(() => Load("DejaVuSans.ttf"));
    private static readonly Lazy<Font> s_serif = new(() => Load("DejaVuSerif.ttf"));

    public static Font Sans => s_sans.Value;

    public static Font Serif => s_serif.Value;

    private static Font Load(string fileName)
    {
        var path = new FontLocator().FindFile(fileName)
            ?? throw new InvalidOperationException($"{fileName} is not installed; install the DejaVu fonts (fonts-dejavu-core) to run the text tests.");
        return Font.TryLoad(path, out var font, out var error)
            ? font
            : throw new InvalidOperationException($"{path}: {error}");
    }
}
