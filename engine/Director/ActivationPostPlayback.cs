namespace Tumbli.Engine.Director;

/// <summary>The active flag an activation track leaves its object with when the director stops.</summary>
public enum ActivationPostPlayback
{
    LeaveAsIs,
    Active,
    Inactive,

    /// <summary>Back to the flag the object had when the track first drove it.</summary>
    Revert,
}
