namespace Tumbli.Tutorials;

/// <summary>A shown hand: stopping it fades it out and destroys it.</summary>
public interface ITutorialStop
{
    void Stop();
}
