using System.Text.Json;
using Galvor.Storage.Json;
using Tumbli.Engine.Core;

namespace Galvor.Storage.UserFiles;

/// <summary>Compares the copies of one record in two back-ends, by the record's own ordering.</summary>
public static class MigrationStorageFileComparer<T>
    where T : IComparable<T>, new()
{
    /// <param name="source">The stored (enciphered) text in the source back-end.</param>
    /// <param name="target">The stored text in the target back-end.</param>
    public static MigrationCompareResult Compare(string? source, string? target)
    {
        var noSource = string.IsNullOrEmpty(source);
        var noTarget = string.IsNullOrEmpty(target);
        if (noSource && noTarget)
        {
            return MigrationCompareResult.NoChanges;
        }

        if (noSource)
        {
            return MigrationCompareResult.TargetNewer;
        }

        if (noTarget)
        {
            return MigrationCompareResult.SourceNewer;
        }

        return Decode(target!).CompareTo(Decode(source!)) switch
        {
            0 => MigrationCompareResult.NoChanges,
            1 => MigrationCompareResult.TargetNewer,
            _ => MigrationCompareResult.SourceNewer,
        };
    }

    private static T Decode(string encryptedString)
    {
        object record = new T();
        var json = GalvorStorageIOHelper.DecryptRecord(encryptedString, typeof(T).Name);
        if (json.Length == 0)
        {
            return (T)record;
        }

        try
        {
            RecordJson.FromJsonOverwrite(json, record);
        }
        catch (JsonException e)
        {
            Log.Exception(e);
        }

        return (T)record;
    }
}
