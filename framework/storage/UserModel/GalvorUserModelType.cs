namespace Galvor.Storage.UserModel;

/// <summary>The category of a stored record: what a progress reset clears.</summary>
public enum GalvorUserModelType
{
    None = 0,
    Default = 1,
    Settings = 2,
    Reward = 4,
}
