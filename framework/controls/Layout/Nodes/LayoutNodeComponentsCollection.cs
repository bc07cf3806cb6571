using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

public sealed class LayoutNodeComponentsCollection<T> : SwapCollectionBase<LayoutComponent<T>>
    where T : class
{
    /// <summary>Marks every registration of the object or of an object below it.</summary>
    public void MarkForDestroy(Transform itemTransform)
    {
        for (var i = 0; i < Count; i++)
        {
            var item = this[i];
            if (item.Transform.IsChildOf(itemTransform))
            {
                item.MarkForDestroy();
            }
        }
    }
}
