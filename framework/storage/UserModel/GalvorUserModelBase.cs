namespace Galvor.Storage.UserModel;

/// <summary>A persisted player record, as the lists of user files see it.</summary>
public abstract class GalvorUserModelBase
{
    public GalvorUserModelType type = GalvorUserModelType.Default;

    /// <summary>The stored record name.</summary>
    public abstract string fileName { get; }

    public abstract void ResetData();

    public abstract void Reset();

    public abstract void Load();

    public abstract void Save();
}
