namespace Galvor.Core.App;

/// <summary>The names of the two generic build configurations.</summary>
public static class Configurations
{
    public const string Default = "Default";
    public const string Apk = "Apk";
}
