namespace Galvor.ZCore.Patterns.Factory;

internal static class IndexedTemplate
{
    /// <summary>The template at the index modulo the count; a negative index would give a negative remainder and is refused.</summary>
    public static T At<T>(T[] templates, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return templates[index % templates.Length];
    }
}
