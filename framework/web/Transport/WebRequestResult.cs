namespace Galvor.Core.Web;

/// <summary>How a platform request ended.</summary>
public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,
    ConnectionError = 2,
    ProtocolError = 3,
    DataProcessingError = 4,
}
