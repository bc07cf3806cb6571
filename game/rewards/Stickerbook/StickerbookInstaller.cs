using Tumbli.Engine.Injection;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.Stickerbook;

/// <summary>The sticker book's own bindings: the catalogue and the page pictures read for the run, and the scene's locked-reward notice.</summary>
public sealed class StickerbookInstaller(StickerbookCatalogue catalogue, StickerbookBackgroundsConfig backgrounds, ILockedRewardNotification notice) : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance(catalogue);
        Container.BindInstance(backgrounds);
        Container.Bind<ILockedRewardNotification>().FromInstance(notice);
    }
}
