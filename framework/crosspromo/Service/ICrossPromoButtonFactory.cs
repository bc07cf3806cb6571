using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Core.CrossPromo.Data;

namespace Galvor.Bootstrap.CrossPromo;

public interface ICrossPromoButtonFactory
{
    /// <summary>The corner icon of the settings' corner; none when there is no template for it.</summary>
    CrossPromoButton? Create(CrossPromoManifest manifest, CrossPromoSettings settings);
}
