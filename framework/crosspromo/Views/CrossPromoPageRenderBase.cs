using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The page-render object of one carousel; disposing it destroys the object.</summary>
public abstract class CrossPromoPageRenderBase : Behaviour, IDisposable, ICrossPromoRenderTextures
{
    public abstract RenderTexture? CaptureRenderTexture { get; }

    public abstract RenderTexture? BlurRenderTexture { get; }

    public void Dispose()
    {
        if (IsAlive(SceneObject) && !SceneObject.IsDestroying)
        {
            SceneObject.Destroy();
        }
    }
}
