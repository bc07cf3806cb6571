/*
 * Pairs a load's status with its data, both fixed at construction; check Status before using Data.
 */
namespace Galvor.Core.CrossPromo;

public sealed class CrossPromoResponse<T>
{
    public CrossPromoResponse(CrossPromoLoadFileStatus status, T data)
    {
        Status = status;
        Data = data;
    }

    public CrossPromoLoadFileStatus Status { get; }

    public T Data { get; }
}
