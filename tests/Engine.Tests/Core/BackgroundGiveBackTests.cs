using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Core;

/// <summary>
/// The give-backs beside the frames end on their worker: the background one after its collection of
/// the whole heap and a collection of the young generations following it, the other after the young
/// collection alone (every collection counts as one of the youngest generation). Other tests collect
/// in the same process meanwhile, so the checks are of what must have happened by the end, not of
/// what alone did.
/// </summary>
public sealed class BackgroundGiveBackTests
{
    [Fact]
    public async Task The_background_give_back_ends_after_its_collection_and_a_young_one()
    {
        var (collections, wholeHeap) = (GC.CollectionCount(0), GC.CollectionCount(GC.MaxGeneration));

        await ProcessMemory.GiveBackInTheBackground().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > wholeHeap, "no collection of the whole heap ran");
        Assert.True(GC.CollectionCount(0) >= collections + 2, "the whole heap's collection was not followed by another");
    }

    [Fact]
    public async Task What_collections_freed_is_given_back_after_a_collection()
    {
        var collections = GC.CollectionCount(0);

        await ProcessMemory.GiveBackWhatCollectionsFreed().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(GC.CollectionCount(0) > collections);
    }
}
