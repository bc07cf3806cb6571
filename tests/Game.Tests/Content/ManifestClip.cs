namespace Tumbli.Game.Tests.Content;

/// <summary>One row of the voice manifest: the clip of a key in a language, its file, the text it was made from and its length.</summary>
public sealed record ManifestClip(string Language, string Key, string File, string Text, double Duration);
