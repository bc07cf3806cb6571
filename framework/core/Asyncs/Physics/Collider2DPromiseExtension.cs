using Tumbli.Engine.Physics;

namespace Galvor.Core.Asyncs;

public static class Collider2DPromiseExtension
{
    /// <summary>Ends at the next click delivered to the collider's object.</summary>
    public static async Promise WaitClick(this Collider2D collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        await collider.SceneObject.GetOrAddComponent<GalvorAsyncCollider2DPointerClickHandlerProxy>().AddPromise();
    }
}
