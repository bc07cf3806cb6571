using Galvor.Core.Asyncs;

namespace Tumbli.MetaGame.RateUs;

/// <summary>The store rating request of this build.</summary>
public interface IRateUsProcessor
{
    /// <summary>Whether this build can send a parent anywhere to rate it; where it cannot, the request is not put at all.</summary>
    bool CanReview { get; }

    Promise RunReview();
}
