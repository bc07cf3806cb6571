/*
 * Wraps the hidden-eggs content and refuses null, so Content is set once constructed.
 */
namespace EduTumbli.EduGames.Eggs.Config;

/// <summary>The hidden-eggs scene's own record.</summary>
public sealed class EggsHiddenConfig(EggsHiddenContent content)
{
    public EggsHiddenContent Content { get; } = content ?? throw new ArgumentNullException(nameof(content));
}
