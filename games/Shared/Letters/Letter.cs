using System.Numerics;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// One letter of the catalogue: its traced template, the word that begins with it and that word's
/// picture (the water-drawing picture, the dressing character's body), and where the dressing
/// character's limbs go on the body.
/// </summary>
public sealed class Letter
{
    private readonly Func<LetterController?> _letterPrefabMaker;
    private readonly string _name;
    private readonly string _sprite;
    private readonly string _text;
    private LetterController? _letterPrefab;
    private Vector2[] _limbPositions;

    /// <summary>The template maker is called on first use; it gives nothing for a letter without strokes.</summary>
    public Letter(string name, Func<LetterController?> letterPrefab, string sprite, string text, IEnumerable<Vector2> limbPositions)
    {
        _name = name ?? throw new ArgumentNullException(nameof(name));
        _letterPrefabMaker = letterPrefab ?? throw new ArgumentNullException(nameof(letterPrefab));
        _sprite = sprite ?? string.Empty;
        _text = text ?? string.Empty;
        _limbPositions = [.. limbPositions ?? []];
    }

    public string Name => _name;

    /// <summary>The template of the traced letter, made once and kept for the run; none for a letter without strokes.</summary>
    public LetterController? LetterPrefab => _letterPrefab is { IsDestroyed: false } made ? made : _letterPrefab = _letterPrefabMaker();

    /// <summary>The content address of the word's picture.</summary>
    public string Sprite => _sprite;

    public string Text => _text;

    /// <summary>Local to the body; empty until a scene author places them.</summary>
    public IReadOnlyList<Vector2> LimbPositions => _limbPositions;

    public void SetLimbPositions(IEnumerable<Vector2> positions) => _limbPositions = [.. positions];
}
