/*
 * Wraps the scene's content in one object and refuses null content.
 */
namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The missing-letter scene's own record.</summary>
public sealed class EggsSymbolWordConfig(EggsSymbolWordContent content)
{
    public EggsSymbolWordContent Content { get; } = content ?? throw new ArgumentNullException(nameof(content));
}
