using System.Numerics;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The DrawLetter catalogue, shared by its three scenes for the whole run. Besides the letters it
/// carries the one thing the scenes hand on to each other: the index of the colour set the child
/// picked last, kept in memory only, so a new run starts again from the asset's own value.
/// </summary>
public sealed class LetterConfig
{
    private readonly Letter[] _letters;
    private Dictionary<string, Letter>? _letterDictionary;

    /// <summary>The colour set chosen last (index into the scenes' colour sets).</summary>
    public int letterBuilderArgs;

    public LetterConfig(IEnumerable<Letter> letters, int letterBuilderArgs = 0)
    {
        _letters = [.. letters ?? throw new ArgumentNullException(nameof(letters))];
        this.letterBuilderArgs = letterBuilderArgs;
    }

    public IReadOnlyList<Letter> Letters => _letters;

    /// <summary>The letters by name, in catalogue order; made on first use.</summary>
    /// <exception cref="ArgumentException">Two letters share a name.</exception>
    public IReadOnlyDictionary<string, Letter> LetterDictionary => _letterDictionary ??= _letters.ToDictionary(l => l.Name);

    public string GetSprite(string name) => Find(name).Sprite;

    public string GetText(string name) => Find(name).Text;

    public IReadOnlyList<Vector2> GetLimbs(string name) => Find(name).LimbPositions;

    /// <summary>The named letter; one the catalogue lacks is logged and then fails the lookup.</summary>
    /// <exception cref="KeyNotFoundException">No letter has that name.</exception>
    public Letter Find(string name)
    {
        if (LetterDictionary.TryGetValue(name, out var letter))
        {
            return letter;
        }

        Log.Error("Letter named " + name + "does not exist");
        throw new KeyNotFoundException($"The DrawLetter catalogue has no letter \"{name}\".");
    }

    /// <summary>An authoring aid: gives letter <paramref name="i"/> the limb positions, when it is the letter meant.</summary>
    public void SetLetters(int i, string letter, IEnumerable<Vector2> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var current = _letters[i];
        if (current.Name != letter)
        {
            Log.Error("Wrong Letter: " + current.Name + " " + letter);
            return;
        }

        current.SetLimbPositions([.. positions]);
    }
}
