namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The idle time before the waiting hint. It stands still while a finger holds a letter, so a
/// child who holds one and thinks is not hinted at; only a correct drop starts it again.
/// </summary>
public sealed class IdleHintTimer(float hintTime)
{
    public float Elapsed { get; private set; }

    /// <summary>Adds a frame's time; true when the hint is due, and the count starts again.</summary>
    public bool Tick(float deltaTime, bool dragging)
    {
        if (dragging)
        {
            return false;
        }

        Elapsed += deltaTime;
        if (Elapsed <= hintTime)
        {
            return false;
        }

        Elapsed = 0f;
        return true;
    }

    public void Reset() => Elapsed = 0f;
}
