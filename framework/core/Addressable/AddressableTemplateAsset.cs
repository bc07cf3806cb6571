namespace Galvor.Addressable;

/// <summary>A template's name paired with the address of its content.</summary>
[Serializable]
public sealed class AddressableTemplateAsset
{
    private readonly string _name;
    private readonly string _reference;

    public AddressableTemplateAsset(string name, string reference)
    {
        _name = name;
        _reference = reference;
    }

    public string name => _name;

    public string reference => _reference;
}
