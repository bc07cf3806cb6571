using EduTumbli.MetaGame.Args;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;

namespace EduTumbli.MetaGame.Settings;

/// <summary>The main menu's entry step that shows a message the switch brought and waits until it is closed; the answer is not used.</summary>
public sealed class ShowInfoPopupScenario(ShowInfoPopupData data, INavigationManager navigation) : IAdditionalScenario
{
    private readonly ShowInfoPopupData _data = data ?? throw new ArgumentNullException(nameof(data));
    private readonly INavigationManager _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));

    public async Promise Run() => await _navigation.ShowInfoPopup(_data.Payload);
}
