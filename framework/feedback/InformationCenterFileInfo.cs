namespace Galvor.Feedback;

/// <summary>An attachment for the support service: the file name without its extension, the extension with its dot, and the bytes.</summary>
public sealed class InformationCenterFileInfo
{
    public string name = "";
    public string ext = "";
    public byte[] bytes = [];
}
