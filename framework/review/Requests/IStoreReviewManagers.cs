namespace Galvor.InAppReview;

/// <summary>The stores' review managers of the device, as a service of the engine host.</summary>
public interface IStoreReviewManagers
{
    IRuStoreReviewManager RuStore { get; }

    IGooglePlayReviewManager GooglePlay { get; }
}
