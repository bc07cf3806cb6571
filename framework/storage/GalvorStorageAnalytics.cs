using Tumbli.Engine.Core;

namespace Galvor.Storage;

/// <summary>Hooks around a migration between back-ends. Nothing is sent anywhere; a stopped migration is logged.</summary>
public static class GalvorStorageAnalytics
{
    public static void ReportStartMigration(string sourceStorageType, string targetStorageType)
    {
    }

    // Without this line a migration that stopped half way would leave no trace at all.
    public static void ReportMigrationException(string sourceStorageType, string targetStorageType, string exception) =>
        Log.Warning($"Migration {sourceStorageType}->{targetStorageType} stopped: {exception}");

    public static void ReportFinishMigration(string sourceStorageType, string targetStorageType)
    {
    }
}
