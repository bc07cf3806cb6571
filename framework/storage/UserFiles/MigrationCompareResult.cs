/*
 * Says which back-end's copy of a record is newer; MigrationStorageFileComparer does not return
 * None.
 */
namespace Galvor.Storage.UserFiles;

public enum MigrationCompareResult
{
    None = 0,
    NoChanges = 1,
    SourceNewer = 2,
    TargetNewer = 3,
}
