namespace Galvor.Storage.UserModel;

/// <summary>The name of the binary record format, which was never made; nothing reads or writes it.</summary>
public sealed class GalvorBinaryFormatter
{
}
