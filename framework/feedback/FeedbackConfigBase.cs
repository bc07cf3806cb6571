using Galvor.Core.Asyncs;

namespace Galvor.Feedback;

/// <summary>A way of sending a parent's feedback; true when the service accepted it.</summary>
public abstract class FeedbackConfigBase
{
    public abstract Promise<bool> Send(FeedbackArgs args);
}
