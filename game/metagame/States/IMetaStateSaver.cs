namespace EduTumbli.MetaGame.States;

/// <summary>
/// The one-slot memory of the menu screen the child was on, kept in memory across the scene
/// switches to a game and back, and never stored on the device.
/// </summary>
public interface IMetaStateSaver
{
    /// <summary>The last state written; none when the slot is empty.</summary>
    MetaStateData? CurrentData { get; }

    /// <summary>Replaces whatever the slot held.</summary>
    void SetState(MetaState state, MetaStateInfo info);

    void DiscardState();
}
