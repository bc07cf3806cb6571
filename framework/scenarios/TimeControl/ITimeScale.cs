namespace Galvor.Scenarios.TimeControl;

/// <summary>One holder's factor of the game's time scale; disposing it removes the factor.</summary>
public interface ITimeScale : IDisposable
{
    /// <summary>Moves the factor to <paramref name="scale"/> along a linear ramp of <paramref name="duration"/> unscaled seconds, at once below 0.001 s.</summary>
    void SetScale(float scale, float duration);
}
