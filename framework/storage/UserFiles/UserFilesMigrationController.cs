using Tumbli.Engine.Core;

namespace Galvor.Storage.UserFiles;

/// <summary>
/// A scene component that moves the user's records from the listed back-end types into one target
/// and then makes the target the default back-end.
/// </summary>
public sealed class UserFilesMigrationController : Behaviour
{
    private UserFilesConfig? _userFilesConfig;
    private StorageType[] _sourceStorageTypes = [];
    private StorageType _targetStorageType;

    /// <summary>The designer values: the record list, the back-ends to move from and the one to move to.</summary>
    public void Setup(UserFilesConfig userFilesConfig, StorageType[] sourceStorageTypes, StorageType targetStorageType)
    {
        ArgumentNullException.ThrowIfNull(userFilesConfig);
        ArgumentNullException.ThrowIfNull(sourceStorageTypes);
        _userFilesConfig = userFilesConfig;
        _sourceStorageTypes = sourceStorageTypes;
        _targetStorageType = targetStorageType;
    }

    /// <exception cref="InvalidOperationException">The component was not set up.</exception>
    public void Migrate()
    {
        if (_userFilesConfig is null)
        {
            throw new InvalidOperationException($"{nameof(UserFilesMigrationController)} on \"{SceneObject.Name}\" has no user files list.");
        }

        foreach (var source in _sourceStorageTypes.Where(s => s != StorageType.None))
        {
            Migrate(source, _targetStorageType);
        }

        if (_targetStorageType != StorageType.None)
        {
            GalvorStorage.OverrideStorage(GalvorStorage.CreateStorageFactory(_targetStorageType));
        }
    }

    private void Migrate(StorageType source, StorageType target) => _userFilesConfig!.Migrate(source, target);
}
