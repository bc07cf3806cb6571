using Galvor.Core.Asyncs;
using Galvor.InAppReview;

namespace Tumbli.MetaGame.RateUs;

/// <summary>Asks the build's store for a review; where none can be asked, the configured store page opens instead (the review configuration decides).</summary>
public sealed class RateUsProcessor(InAppReviewConfig config) : IRateUsProcessor
{
    private readonly InAppReviewConfig _config = config ?? throw new ArgumentNullException(nameof(config));

    public bool CanReview => _config.HasStorePage();

    public async Promise RunReview() => await _config.RunReview();
}
