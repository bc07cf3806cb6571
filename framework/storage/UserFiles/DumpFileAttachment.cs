namespace Galvor.Storage.UserFiles;

/// <summary>A support dump as a file: its dated name and the UTF-8 bytes of the dump text.</summary>
public sealed class DumpFileAttachment
{
    public string dumpName = string.Empty;
    public byte[] dumpFile = [];
}
