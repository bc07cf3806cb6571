namespace Galvor.Links;

/// <summary>The platform's call that opens an address with the system (browser or store app).</summary>
public interface IUrlOpener
{
    void OpenURL(string url);
}
