/*
 * Holds the scene's content and throws on null, so Content is never null.
 */
namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The eggs-with-the-letter scene's own record.</summary>
public sealed class EggsSymbolConfig(EggsSymbolContent content)
{
    public EggsSymbolContent Content { get; } = content ?? throw new ArgumentNullException(nameof(content));
}
