namespace Tumbli.Engine.Core;

public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (survivors stay), then load the new one and make it active.</summary>
    Single,

    /// <summary>Load the new scene next to those already loaded; the active scene stays.</summary>
    Additive,
}
