namespace Galvor.Backend.Api.Data;

/// <summary>The data of the backend's reply to a feedback request.</summary>
[Serializable]
public sealed class FeedbackResponseData
{
    public bool result;
}
