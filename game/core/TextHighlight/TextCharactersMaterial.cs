using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.TextHighlight;

/// <summary>Marks a text whose picked-out characters use another material; it holds nothing and does nothing.</summary>
public sealed class TextCharactersMaterial : Behaviour
{
}
