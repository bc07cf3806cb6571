using Galvor.Core.CrossPromo.Data;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The cross-promotion as the rest of the app sees it: loading, the automatic offer, the corner icon and the two windows.</summary>
public interface ICrossPromoService
{
    CrossPromoSettings Settings { get; }

    /// <summary>Handles the manifest and, when the build store has a row, the seven files of that row; never fails for network reasons.</summary>
    Promise Load();

    /// <summary>The last requested icon state; setting true shows it from the first app when the feature is on, false hides it.</summary>
    bool IconVisible { get; set; }

    Promise RunMainMenuOfferScenario(bool showIcon);

    Promise ShowOfferWindowAsync();

    Promise ShowAppsWindowAsync();
}
