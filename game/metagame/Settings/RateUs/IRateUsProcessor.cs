using Galvor.Core.Asyncs;

namespace Tumbli.MetaGame.RateUs;

/// <summary>The store rating request of this build.</summary>
public interface IRateUsProcessor
{
    Promise RunReview();
}
