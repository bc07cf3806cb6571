using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;

namespace Tumbli.MetaGame.RateUs;

/// <summary>
/// The main menu's entry step that asks for a rating, whether or not the parent answered before;
/// a build with nowhere to send the parent does not ask.
/// </summary>
public sealed class RateUsPopupScenario(INavigationManager navigation, IRateUsProcessor rateUsProcessor) : IAdditionalScenario
{
    private readonly INavigationManager _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));
    private readonly IRateUsProcessor _rateUsProcessor = rateUsProcessor ?? throw new ArgumentNullException(nameof(rateUsProcessor));

    public async Promise Run()
    {
        if (!_rateUsProcessor.CanReview)
        {
            return;
        }

        var popup = await _navigation.PushScreenAsync<RateUsPopup>(true);
        await popup.WaitForClose();
    }
}
