using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Makes the scene's letter from the catalogue's template, injected, under this object.</summary>
public sealed class LetterFactory : Behaviour
{
    private IInstantiator? _container;
    private LetterConfig? _letterConfig;

    [Inject]
    public void Construct(IInstantiator container, LetterConfig letterConfig)
    {
        _container = container;
        _letterConfig = letterConfig;
    }

    /// <exception cref="InvalidOperationException">The catalogue lacks the letter or its template, or the factory was not injected.</exception>
    public LetterController GetLetter(string name)
    {
        var container = _container ?? throw new InvalidOperationException($"The letter factory '{Name}' was not injected.");
        var config = _letterConfig ?? throw new InvalidOperationException($"The letter factory '{Name}' has no letter catalogue.");
        if (!config.LetterDictionary.TryGetValue(name, out var letter))
        {
            // The one line the scene's failed set-up is logged with.
            throw new InvalidOperationException("Letter named: " + name + $" doesn't exist! The DrawLetter catalogue has no letter \"{name}\".");
        }

        var template = letter.LetterPrefab ?? throw new InvalidOperationException($"The letter \"{name}\" has no template: it has no strokes.");
        return container.InstantiateTemplate(template, Transform);
    }
}
