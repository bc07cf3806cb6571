namespace Galvor.Core.Web;

/// <summary>An authorization that adds its headers to an outgoing request.</summary>
public abstract class GalvorWebAuth
{
    public abstract void Apply(PlatformWebRequest request);
}
