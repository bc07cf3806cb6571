namespace Tumbli.Tutorials;

/// <summary>One requested hand: made by <see cref="Invoke"/> when its turn comes, stopped with the others.</summary>
public abstract class TutorialInvoker
{
    public abstract bool ShowBlackout { get; }

    public abstract void Invoke();

    public abstract void Stop();
}
