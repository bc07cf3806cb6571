using System.Numerics;
using Tumbli.Engine.Animation;

namespace EduTumbli.GameCore.TextHighlight;

/// <summary>The tuning values of the wave and the blend; the two curves are content of the scene and have no default.</summary>
public sealed partial class TextCharactersAnimator
{
    private string _highlightChars = string.Empty;
    private string _highlightPattern = "<font=\"Franxurter\" material=\"FranxurterH\">{0}</font>";
    private Vector2 _highlightScale = new(1f, 1.1f);
    private Vector2 _highlightOffset = new(0f, 0.2f);
    private float _blend = 1f;
    private float _blendMin;
    private float _blendMax = 1f;
    private float _blendPosition = 0.5f;
    private float _blendSize = 2f;
    private AnimationCurve? _blendEase;
    private Vector2 _waveScale = new(1f, 1.1f);
    private Vector2 _waveOffset = new(0f, 0.2f);
    private float _wavePosition = 0.5f;
    private float _waveSize = 2f;
    private AnimationCurve? _waveEase;

    public string HighlightChars => _highlightChars;

    /// <summary>The rich-text wrapper of a picked-out character; "{0}" is the character.</summary>
    public string HighlightPattern { get => _highlightPattern; set => _highlightPattern = value ?? "{0}"; }

    public Vector2 HighlightScale { get => _highlightScale; set => _highlightScale = value; }

    public Vector2 HighlightOffset { get => _highlightOffset; set => _highlightOffset = value; }

    /// <summary>The alpha at the centre of the blend.</summary>
    public float Blend { get => _blend; set => _blend = value; }

    /// <summary>The alpha of the characters before the blend centre.</summary>
    public float BlendMin { get => _blendMin; set => _blendMin = value; }

    /// <summary>The alpha of the characters from the blend centre on.</summary>
    public float BlendMax { get => _blendMax; set => _blendMax = value; }

    /// <summary>Where the blend centre stands along the text, 0 to 1.</summary>
    public float BlendPosition { get => _blendPosition; set => _blendPosition = value; }

    /// <summary>The width of the blend, in characters.</summary>
    public float BlendSize { get => _blendSize; set => _blendSize = value; }

    public AnimationCurve? BlendEase { get => _blendEase; set => _blendEase = value; }

    public Vector2 WaveScale { get => _waveScale; set => _waveScale = value; }

    public Vector2 WaveOffset { get => _waveOffset; set => _waveOffset = value; }

    /// <summary>Where the wave's crest stands along the text, 0 to 1.</summary>
    public float WavePosition { get => _wavePosition; set => _wavePosition = value; }

    /// <summary>The width of the wave, in characters.</summary>
    public float WaveSize { get => _waveSize; set => _waveSize = value; }

    public AnimationCurve? WaveEase { get => _waveEase; set => _waveEase = value; }
}
