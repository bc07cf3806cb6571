namespace Galvor.Bootstrap;

/// <summary>How a feedback flow ended.</summary>
public enum FeedbackStatus
{
    None = 0,
    Success = 1,
    Fail = 2,
    FailParental = 3,
}
