namespace Galvor.Core.CrossPromo;

/// <summary>One download of one address as one data type, shared by every reader of it for the whole run.</summary>
public interface ICrossPromoLoadFileRequest<T>
{
    event Action<ICrossPromoLoadFileRequest<T>>? Complete;

    CrossPromoResponse<T>? Response { get; }

    CrossPromoLoadFileRequestStatus RequestStatus { get; }

    /// <summary>Starts the download in the background; it begins on the next pass of the main loop.</summary>
    void Load();
}
