namespace Galvor.Bootstrap;

/// <summary>Opens an address outside the app (the system browser or store).</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
