using Galvor.Addressable;

namespace Tumbli.MetaGame.Alphabet;

/// <summary>One letter of an alphabet as the alphabet screen shows it, with the picture of its finished puzzle.</summary>
[Serializable]
public sealed class AlphabetLetter
{
    private readonly string _letterValue;
    private readonly SpriteReference? _completeSprite;

    /// <param name="letterValue">The letter as the letter sheets and task databases name it.</param>
    /// <param name="completeSprite">The picture shown on the letter's tile once its puzzle is complete, loaded by its address when a tile needs it.</param>
    public AlphabetLetter(string letterValue, SpriteReference? completeSprite)
    {
        ArgumentNullException.ThrowIfNull(letterValue);
        _letterValue = letterValue;
        _completeSprite = completeSprite;
    }

    public string LetterValue => _letterValue;

    public SpriteReference? CompleteSprite => _completeSprite;
}
