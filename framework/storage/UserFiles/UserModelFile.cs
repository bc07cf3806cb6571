/*
 * Pairs a stored record name with its category; UserFilesConfig walks an array of these to clear,
 * migrate, dump and restore records.
 */
using System.Text.Json.Serialization;
using Galvor.Storage.UserModel;

namespace Galvor.Storage.UserFiles;

/// <summary>A stored record name and its category.</summary>
[Serializable]
public sealed class UserModelFile
{
    /// <summary>
    /// System.Text.Json skips private fields unless they carry this attribute.
    /// </summary>
    [JsonInclude]
    private string _name = string.Empty;

    [JsonInclude]
    private GalvorUserModelType _type;

    public UserModelFile()
    {
    }

    public UserModelFile(string name, GalvorUserModelType type)
    {
        _name = name;
        _type = type;
    }

    public string Name
    {
        get => _name;
        set => _name = value;
    }

    public GalvorUserModelType Type
    {
        get => _type;
        set => _type = value;
    }
}
