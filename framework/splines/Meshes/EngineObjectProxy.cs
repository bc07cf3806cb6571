namespace Galvor.Game.LearnWrite;

/// <summary>Holds one engine object looked up or created on first use, and never replaces it.</summary>
public sealed class EngineObjectProxy<T>
    where T : class
{
    public EngineObjectProxy(T instance)
    {
        this.instance = instance;
    }

    public T instance { get; }
}
