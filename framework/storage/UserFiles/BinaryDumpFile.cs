namespace Galvor.Storage.UserFiles;

/// <summary>A binary stored file in a support dump; dumps never hold any.</summary>
[Serializable]
public sealed class BinaryDumpFile
{
    public string key = string.Empty;
    public string value = string.Empty;
}
