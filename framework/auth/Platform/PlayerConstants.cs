namespace Galvor.Auth.Platform;

/// <summary>The engine's player class on the device and its static field holding the current activity.</summary>
public static class PlayerConstants
{
    public const string PlayerClass = "tumbli.engine.player.EnginePlayer";
    public const string CurrentActivityField = "currentActivity";
}
