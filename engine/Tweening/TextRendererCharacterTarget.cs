/*
 * Lets per-character tweens drive a text renderer by forwarding each read and write straight to
 * it, with no copy of the character state kept here, so reads reflect what the renderer currently
 * reports.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tweening;

/// <summary>The per-character surface of a <see cref="TextRenderer"/>, for <see cref="CharacterTweenAnimator"/>.</summary>
public sealed class TextRendererCharacterTarget : ICharacterTweenTarget
{
    public TextRendererCharacterTarget(TextRenderer text)
    {
        // Rejecting null here lets the members below use Text unchecked, as it cannot be
        // reassigned later.
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
    }

    public TextRenderer Text { get; }

    public int CharacterCount => Text.CharacterCount;

    /// <summary>
    /// The index is passed on unchecked, so the renderer decides what an out-of-range one does.
    /// </summary>
    public Color GetCharacterColor(int index) => Text.GetCharacterInfo(index).Color;

    public void SetCharacterColor(int index, Color color) => Text.SetCharacterColor(index, color);

    public Vector3 GetCharacterOffset(int index) => Text.GetCharacterInfo(index).Offset;

    public void SetCharacterOffset(int index, Vector3 offset) => Text.SetCharacterOffset(index, offset);

    public Vector2 GetCharacterScale(int index) => Text.GetCharacterInfo(index).Scale;

    public void SetCharacterScale(int index, Vector2 scale) => Text.SetCharacterScale(index, scale);
}
