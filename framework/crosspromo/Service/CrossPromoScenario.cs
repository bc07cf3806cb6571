using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The offer window, then the corner icon from the first app.</summary>
public sealed class CrossPromoScenario
{
    private readonly ICrossPromoService _service;

    public CrossPromoScenario(ICrossPromoService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        _service = service;
    }

    public async Promise RunCrossPromoScenario()
    {
        await _service.ShowOfferWindowAsync();
        _service.IconVisible = true;
    }
}
