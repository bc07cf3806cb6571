/*
 * Holds the colours, sizes and timings that the presentation reads through its properties as it
 * reaches each step, so a value changed midway affects the steps still to come. Durations and
 * delays are in seconds.
 */
using Tumbli.Engine.Mathematics;

namespace EduTumbli.GameCore.TextHighlight;

/// <summary>The tuning values of the presentation, set with the scene.</summary>
public sealed partial class TextCharacterHighlight
{
    /// <summary>
    /// Only the red, green and blue of the two colours matter: the presentation starts characters
    /// at alpha 0 and fades them to 1.
    /// </summary>
    private Color _defaultColor = new(1f, 1f, 1f, 1f);
    private Color _highlightColor = new(1f, 0.92156863f, 0.015686275f, 1f);
    private float _highlightScale = 1.2f;
    private float _highlightJump = 0.5f;
    private float _highlightCharDelay = 0.1f;
    private float _showCharDelay = 0.05f;
    /// <summary>
    /// Times the fades, the show-in slide and each half of a letter's jump, so a whole jump takes 2
    /// * 0.3 = 0.6.
    /// </summary>
    private float _highlightDuration = 0.3f;
    private float _highlightAllDuration = 0.2f;
    private float _disposeDelay = 0.5f;
    private float _highlightDelay = 0.5f;
    /// <summary>
    /// Counts from 0.05 after the last character began its 0.3 fade, so with these values the fade
    /// has ended before the jumps start.
    /// </summary>
    private float _showDelay = 0.3f;
    private float _hideDelay = 0.5f;
    private bool _unscaledTime;

    public Color DefaultColor { get => _defaultColor; set => _defaultColor = value; }

    public Color HighlightColor { get => _highlightColor; set => _highlightColor = value; }

    public float HighlightScale { get => _highlightScale; set => _highlightScale = value; }

    /// <summary>The height of a jump, and the sideways start offset of the show-in, in text units.</summary>
    public float HighlightJump { get => _highlightJump; set => _highlightJump = value; }

    public float HighlightCharDelay { get => _highlightCharDelay; set => _highlightCharDelay = value; }

    public float ShowCharDelay { get => _showCharDelay; set => _showCharDelay = value; }

    public float HighlightDuration { get => _highlightDuration; set => _highlightDuration = value; }

    public float HighlightAllDuration { get => _highlightAllDuration; set => _highlightAllDuration = value; }

    public float DisposeDelay { get => _disposeDelay; set => _disposeDelay = value; }

    public float HighlightDelay { get => _highlightDelay; set => _highlightDelay = value; }

    public float ShowDelay { get => _showDelay; set => _showDelay = value; }

    public float HideDelay { get => _hideDelay; set => _hideDelay = value; }

    /// <summary>Every tween and wait runs on unscaled time.</summary>
    public bool UnscaledTime { get => _unscaledTime; set => _unscaledTime = value; }
}
