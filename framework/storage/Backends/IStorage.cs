namespace Galvor.Storage;

/// <summary>Named texts kept by one back-end; <c>file</c> is a key, or a file name inside the back-end's folder.</summary>
public interface IStorage
{
    bool Exists(string file);

    /// <summary>Removes the name; a missing name is no change.</summary>
    void Delete(string file);

    void Write(string file, string value);

    /// <summary>The stored text, or the empty text when the name is missing.</summary>
    string Read(string file);
}
