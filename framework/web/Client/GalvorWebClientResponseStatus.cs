namespace Galvor.Core.Web;

public enum GalvorWebClientResponseStatus
{
    None = 0,
    Success = 1,
    ConnectionError = 2,
    ProtocolError = 3,
    DataProcessingError = 4,

    /// <summary>An error raised inside the run or while parsing the answer.</summary>
    ClientException = 5,
}
