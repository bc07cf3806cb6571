namespace Galvor.Storage;

/// <summary>Keeps nothing: every name is missing and every write is dropped.</summary>
public sealed class DummyStorage : IStorage
{
    public bool Exists(string file) => false;

    public void Delete(string file)
    {
    }

    public void Write(string file, string value)
    {
    }

    public string Read(string file) => string.Empty;
}
