using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public static class LayoutUtils
{
    /// <summary>The first <typeparamref name="T"/> on an ancestor, searched from the parent upward (the transform itself is not looked at).</summary>
    public static T? GetParentComponent<T>(Transform? transform)
        where T : class
    {
        for (var t = transform?.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static LayoutSystem? GetParentLayoutSystem(Transform? transform) => GetParentComponent<LayoutSystem>(transform);

    public static float GetAlign(LayoutPointHorizontalAlign align) => align switch
    {
        LayoutPointHorizontalAlign.Left => 0f,
        LayoutPointHorizontalAlign.Right => 1f,
        _ => 0.5f,
    };

    public static float GetAlign(LayoutPointVerticalAlign align) => align switch
    {
        LayoutPointVerticalAlign.Top => 1f,
        LayoutPointVerticalAlign.Bottom => 0f,
        _ => 0.5f,
    };

    /// <summary>The nearest <typeparamref name="T"/> on the transform itself or an ancestor.</summary>
    internal static T? GetSelfOrParentComponent<T>(Transform? transform)
        where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
