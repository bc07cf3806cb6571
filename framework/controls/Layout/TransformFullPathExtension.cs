/*
 * Builds a transform's path by recursing up the parent chain and writing names on the way back,
 * which puts the root first.
 */
using System.Text;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public static class TransformFullPathExtension
{
    /// <summary>The object names from the scene root down to the transform, joined by "/".</summary>
    public static string GetFullPath(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.Parent is null)
        {
            return transform.SceneObject.Name;
        }

        var builder = new StringBuilder();
        Append(builder, transform);
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, Transform transform)
    {
        if (transform.Parent is { } parent)
        {
            // The parent's whole path goes in before this name: for C under B under A the builder
            // holds A, then A/B, then A/B/C.
            Append(builder, parent);
            builder.Append('/');
        }

        builder.Append(transform.SceneObject.Name);
    }
}
