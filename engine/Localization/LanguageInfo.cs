namespace Tumbli.Engine.Localization;

/// <summary>A language of the term table: its code as the table's column header ("ru") and its English name ("Russian").</summary>
public sealed record LanguageInfo(string Code, string Name);
