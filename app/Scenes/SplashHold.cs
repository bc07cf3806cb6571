using Tumbli.Engine.Core;

namespace Tumbli.App.Scenes;

/// <summary>
/// Keeps the splash's injected objects (its scene context, its scenario, the label's refresh)
/// inactive while the game is still being put together behind the splash's first frames, and
/// wakes them, the context first, once it is built.
/// </summary>
public sealed class SplashHold : Behaviour
{
    private readonly List<SceneObject> _held = [];

    /// <summary>Whether objects still wait.</summary>
    public bool IsHolding => _held.Count > 0;

    /// <summary>Deactivates <paramref name="held"/> until <see cref="Release"/>; objects are woken in the order held.</summary>
    public SceneObject Hold(SceneObject held)
    {
        ArgumentNullException.ThrowIfNull(held);
        held.SetActive(false);
        _held.Add(held);
        return held;
    }

    /// <summary>Activates the held objects in order; does nothing the second time.</summary>
    public void Release()
    {
        foreach (var held in _held)
        {
            if (!held.IsDestroyed)
            {
                held.SetActive(true);
            }
        }

        _held.Clear();
    }
}
