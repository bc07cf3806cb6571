using System.Globalization;
using Galvor.Storage.UserModel;
using Tumbli.Engine.Core;

namespace Galvor.Storage.UserFiles;

/// <summary>
/// The app's user models and every stored record name with its category, in a fixed order that all
/// operations follow: loading every model, clearing progress, moving records between back-ends, and
/// the support dump.
/// </summary>
public sealed class UserFilesConfig
{
    private readonly GalvorUserModelBase[] _configs;
    private readonly UserModelFile[] _allFiles;
    private readonly TimeProvider _time;

    /// <param name="configs">The user models, loaded in this order.</param>
    /// <param name="allFiles">Every stored record name with its category.</param>
    /// <param name="time">The clock of dump names; the system's by default.</param>
    public UserFilesConfig(GalvorUserModelBase[] configs, UserModelFile[] allFiles, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(configs);
        ArgumentNullException.ThrowIfNull(allFiles);
        _configs = configs;
        _allFiles = allFiles;
        _time = time ?? TimeProvider.System;
    }

    public IReadOnlyList<UserModelFile> AllFiles => _allFiles;

    public void LoadFiles()
    {
        foreach (var config in _configs)
        {
            config.Load();
        }
    }

    /// <summary>Deletes the progress and the reward records; settings stay.</summary>
    public void ClearProgress()
    {
        ClearFiles(GalvorUserModelType.Default);
        ClearFiles(GalvorUserModelType.Reward);
    }

    /// <summary>Deletes the progress records; rewards and settings stay.</summary>
    public void LeaveRewards() => ClearFiles(GalvorUserModelType.Default);

    public void Migrate(StorageType sourceStorageType, StorageType targetStorageType)
    {
        Log.Info($"Check migration {sourceStorageType}->{targetStorageType}");
        if (sourceStorageType == targetStorageType)
        {
            return;
        }

        Log.Info($"Prepare migration {sourceStorageType}->{targetStorageType}");
        GalvorStorage.Migrate(sourceStorageType, targetStorageType, _allFiles.Select(f => f.Name).ToArray());
    }

    /// <summary>Every listed record as stored now (the empty value for one not stored), with the local-save key's text.</summary>
    public DumpModel CreateDump() => new()
    {
        key = CryptHelper.key,
        files = CreateDumpFiles(_allFiles),
    };

    public string GetDataAsEncryptedJson() => CreateDump().ToEncryptedString();

    public DumpFileAttachment CreateDumpAttachment()
    {
        var text = GetDataAsEncryptedJson();
        return new DumpFileAttachment
        {
            dumpName = CreateDumpFileName(),
            dumpFile = GalvorEncoding.StringToBytes(text),
        };
    }

    /// <summary>
    /// Restores a dump into the default back-end: each entry deciphered with the dump's key and
    /// enciphered again with this app's local-save key. The models in memory are not reloaded.
    /// </summary>
    /// <remarks>
    /// Only names this list knows are written, since a dump is outside input and a name in it could
    /// otherwise be any key of the stored settings. An entry that does not decipher, or that is
    /// empty (the record was not stored where the dump was made), is skipped: writing its empty text
    /// would erase this device's copy. Back-end errors reach the caller.
    /// </remarks>
    public void SetDataByEncryptedJson(string encryptedJson)
    {
        var model = DumpModel.FromEncryptedString(encryptedJson);
        var known = _allFiles.Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        var dumpKey = CryptHelper.KeyBytes(model.key ?? string.Empty);
        foreach (var entry in model.files)
        {
            if (entry is null || !known.Contains(entry.key))
            {
                Log.Warning($"Dump restore: skipped the entry \"{entry?.key}\", which is not a record of this app.");
                continue;
            }

            if (string.IsNullOrEmpty(entry.value))
            {
                continue;
            }

            if (!CryptHelper.TryDecrypt(entry.value, dumpKey, out var json) || json.Length == 0)
            {
                Log.Warning($"Dump restore: the record \"{entry.key}\" did not decipher with the dump's key and was left as it is.");
                continue;
            }

            GalvorStorage.defaultStorage.Write(entry.key, CryptHelper.Encrypt(json));
        }
    }

    private void ClearFiles(GalvorUserModelType type)
    {
        foreach (var file in _allFiles.Where(f => f.Type == type))
        {
            GalvorStorageIOHelper.ClearFile(file.Name);
        }
    }

    private static DumpFile[] CreateDumpFiles(UserModelFile[] files) =>
        files.Select(f => new DumpFile { key = f.Name, value = GalvorStorageIOHelper.LoadEncryptedText(f.Name) }).ToArray();

    private string CreateDumpFileName()
    {
        var now = _time.GetLocalNow();
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00}.{3:00}-{4:00}-{5:00}.dump",
            now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
    }
}
