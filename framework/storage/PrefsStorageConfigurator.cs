using Tumbli.Engine.Core;

namespace Galvor.Storage;

/// <summary>A scene component that makes the stored settings the default back-end when it is created.</summary>
public sealed class PrefsStorageConfigurator : Behaviour
{
    protected override void OnCreated() => GalvorStorage.OverrideStorage(new StorageFactory<PrefsStorage>());
}
