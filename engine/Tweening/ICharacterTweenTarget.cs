using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// A text whose characters can be coloured, moved and scaled one by one: what per-character
/// tweens need of a text renderer. Indices count the shown characters (tags excluded).
/// </summary>
public interface ICharacterTweenTarget
{
    int CharacterCount { get; }

    Color GetCharacterColor(int index);

    void SetCharacterColor(int index, Color color);

    /// <summary>How far the character is moved from where the layout put it, in the text's local units.</summary>
    Vector3 GetCharacterOffset(int index);

    void SetCharacterOffset(int index, Vector3 offset);

    /// <summary>The character's scale about its middle; (1, 1) as laid out.</summary>
    Vector2 GetCharacterScale(int index);

    void SetCharacterScale(int index, Vector2 scale);
}
