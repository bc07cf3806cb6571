using System.Collections.Concurrent;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// One of the fixed set of shaders (see <see cref="Shaders"/>), addressed by name. The GLSL source
/// of each lives in the Raylib backend's embedded resources; the recording backend only keeps the name.
/// </summary>
public sealed class Shader
{
    // Property names interned to ids for the whole process: ids only stand for names, so sharing them
    // between hosts is harmless, and ids stay valid for as long as code holds them. Reads take no
    // lock: every frame's drawing turns ids into names, and a lock that another host's thread holds
    // would make the frame wait (and allocate the lock's wait event the first time it does).
    private static readonly ConcurrentDictionary<string, int> s_ids = new(StringComparer.Ordinal);
    private static readonly Lock s_lock = new();
    private static string[] s_names = [];

    private Shader(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The shader of that name, or null when the fixed set has none.</summary>
    public static Shader? Find(string name) => Shaders.TryGet(name, out var shader) ? shader : null;

    /// <summary>A stable id for a property name, for code that looks names up once and sets by id.</summary>
    public static int PropertyToID(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (s_ids.TryGetValue(name, out var id))
        {
            return id;
        }

        lock (s_lock)
        {
            if (!s_ids.TryGetValue(name, out id))
            {
                // The names are copied on each new one (a few dozen in a run), so a reader always sees a whole array.
                var names = s_names;
                var grown = new string[names.Length + 1];
                names.CopyTo(grown, 0);
                grown[^1] = name;
                Volatile.Write(ref s_names, grown);
                id = grown.Length;
                s_ids[name] = id;
            }

            return id;
        }
    }

    /// <summary>The name of an id from <see cref="PropertyToID"/>; throws for an id never given out.</summary>
    public static string PropertyName(int id)
    {
        var names = Volatile.Read(ref s_names);
        return id >= 1 && id <= names.Length
            ? names[id - 1]
            : throw new ArgumentOutOfRangeException(nameof(id), id, "No property name has this id; ids come from Shader.PropertyToID.");
    }

    internal static Shader Create(string name) => new(name);

    public override string ToString() => Name;
}
