namespace Galvor.Bootstrap.Dialogs;

/// <summary>A dialog template given as named content: the template name and the content address it is loaded from.</summary>
public sealed class DialogsAssetReference
{
    private readonly string _name;
    private readonly string _value;

    public DialogsAssetReference(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        _name = name;
        _value = value;
    }

    public string Name => _name;

    /// <summary>The content address of the template.</summary>
    public string Value => _value;
}
