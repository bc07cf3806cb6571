namespace Tumbli.Engine.Particles;

/// <summary>What happens to the system's object once it has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>The object is deactivated.</summary>
    Disable,

    /// <summary>The object is destroyed, so one-shot effects clean up after themselves.</summary>
    Destroy,
}
