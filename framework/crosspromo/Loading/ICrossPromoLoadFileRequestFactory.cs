/*
 * Makes the request that downloads a given address as T.
 */
namespace Galvor.Core.CrossPromo;

public interface ICrossPromoLoadFileRequestFactory<T>
{
    ICrossPromoLoadFileRequest<T> Create(string url);
}
