namespace Tumbli.Engine.Text;

/// <summary>
/// One line of a laid-out text: its characters (trailing spaces and the line break included), its
/// width up to the end of its last non-space character, and its vertical metrics around the baseline.
/// </summary>
public readonly record struct TextLineInfo(int FirstCharacter, int CharacterCount, float X, float Width, float Baseline, float Ascent, float Descent);
