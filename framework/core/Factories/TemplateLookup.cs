/*
 * Scans from the front and returns the first ordinal match, skipping null entries; no match gives
 * null, leaving the error to the caller.
 */
using Tumbli.Engine.Core;

namespace Galvor.ZCore.Patterns.Factory;

internal static class TemplateLookup
{
    public static SceneObject? ByName(List<SceneObject> templates, string name)
    {
        foreach (var template in templates)
        {
            if (template is not null && string.Equals(template.Name, name, StringComparison.Ordinal))
            {
                return template;
            }
        }

        return null;
    }
}
