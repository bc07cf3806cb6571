using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Sorts the renderers one camera draws, by their <see cref="DrawOrderKeys"/> (sorting groups, layer,
/// order, distance, then the renderer's sequence), so a group's renderers stay together and sort among
/// themselves.
/// </summary>
internal sealed class DrawOrder
{
    // Room from the start for many times the renderers, and steps of their sorting groups, that the
    // busiest games show at once (under 60 and 110), 12 KB and 16 KB, so that a scene reaching its
    // highest count yet mid-game does not grow the lists in that frame.
    private const int StartingRenderers = 512;
    private const int StartingLevels = 1024;

    private readonly DrawOrderKeys _keys = new(StartingLevels);
    private readonly List<Entry> _items = new(StartingRenderers);
    private readonly Comparison<Entry> _compare;

    public DrawOrder()
    {
        _compare = (a, b) => _keys.Compare(a.Key, b.Key);
    }

    public int Count => _items.Count;

    public Renderer this[int index] => _items[index].Renderer;

    /// <summary>Empties the order for a camera at this place.</summary>
    public void Begin(EngineHost host, Vector3 cameraPosition, Vector3 cameraForward)
    {
        _items.Clear();
        _keys.Begin(host, cameraPosition, cameraForward);
    }

    /// <summary>Lets go of the renderers of the last camera.</summary>
    public void Clear() => _items.Clear();

    public void Add(Renderer renderer) => _items.Add(new Entry(renderer, _keys.Add(renderer)));

    public void Sort() => _items.Sort(_compare);

    private readonly record struct Entry(Renderer Renderer, DrawKey Key);
}
