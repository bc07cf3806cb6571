namespace Tumbli.Engine.Text;

/// <summary>A shown character with the index of the style the tags around it give it.</summary>
internal readonly record struct StyledCharacter(int Codepoint, char Character, int SourceIndex, int StyleIndex);
