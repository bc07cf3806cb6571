/*
 * Creates one strip letter per call: GetPrototype picks the template, the copy is placed under the
 * child root, and Init writes the letter into its texts. The template match ignores case, but the
 * text shown keeps the case the caller passed.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.MainMenu.Alphabet;

/// <summary>Makes the strip's small letters, from a template drawn for the letter where there is one.</summary>
public sealed class AlphabetScrollLetterFactory : Behaviour
{
    private AlphabetScrollLetter[] _prototypes = [];
    private AlphabetScrollLetter? _defaultPrototype;
    private Transform? _childRoot;
    /// <summary>
    /// When set, copies are made through the container; when null, Instantiate copies the template
    /// directly.
    /// </summary>
    private IInstantiator? _container;

    public IReadOnlyList<AlphabetScrollLetter> Prototypes { get => _prototypes; set => _prototypes = [.. value]; }

    public AlphabetScrollLetter? DefaultPrototype { get => _defaultPrototype; set => _defaultPrototype = value; }

    public Transform? ChildRoot { get => _childRoot; set => _childRoot = value; }

    [Inject]
    public void Inject(IInstantiator container) => _container = container;

    /// <exception cref="InvalidOperationException">No template fits and there is no default.</exception>
    public AlphabetScrollLetter GetPrototype(string letter) =>
        Array.Find(_prototypes, p => string.Equals(p.Letter, letter, StringComparison.InvariantCultureIgnoreCase))
        ?? _defaultPrototype
        ?? throw new InvalidOperationException($"The scroll letters have no template for \"{letter}\".");

    public AlphabetScrollLetter Instantiate(string letter)
    {
        var prototype = GetPrototype(letter);
        // Without a child root the letters go under this object itself.
        var parent = _childRoot ?? Transform;
        var instance = _container is null
            ? SceneObject.Instantiate(prototype, parent)
            : _container.InstantiateTemplate(prototype.SceneObject, parent).GetComponent<AlphabetScrollLetter>()!;
        // Needed for the default template above all, since it serves any letter that has no
        // template of its own.
        instance.Init(letter);
        return instance;
    }
}
