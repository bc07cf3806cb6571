using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;

namespace Tumbli.MetaGame.RateUs;

/// <summary>The main menu's entry step that asks for a rating, whether or not the parent answered before.</summary>
public sealed class RateUsPopupScenario(INavigationManager navigation) : IAdditionalScenario
{
    private readonly INavigationManager _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));

    public async Promise Run()
    {
        var popup = await _navigation.PushScreenAsync<RateUsPopup>(true);
        await popup.WaitForClose();
    }
}
