namespace Galvor.Storage.UserModel;

/// <summary>Names of record formats; only enciphered JSON exists.</summary>
public enum GalvorUserModelFormat
{
    None = 0,
    EncryptedJson = 1,
    Binary = 2,
}
