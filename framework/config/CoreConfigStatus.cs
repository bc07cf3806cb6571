namespace Galvor.Core.Config;

public enum CoreConfigStatus
{
    None = 0,

    /// <summary>The configuration embedded in the app is in use.</summary>
    Install = 1,

    /// <summary>The stored copy of an earlier remote file is in use.</summary>
    Cached = 2,

    /// <summary>The remote file of this launch is in use.</summary>
    Remote = 3,
}
