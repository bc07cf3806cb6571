using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>The apps window's own installer: its tile factory over the tile template and the tiles' container.</summary>
public sealed class CrossPromoAppsDialogInstaller : SceneInstaller
{
    public CrossPromoAppTile? AppTileProto { get; set; }

    public Transform? AppTileParent { get; set; }

    public override void InstallBindings()
    {
        var prototype = AppTileProto ?? throw new InvalidOperationException("The apps window has no tile template.");
        Container.Bind<ICrossPromoAppTileFactory>().FromInstance(new CrossPromoAppTileFactory(Container, prototype, AppTileParent));
    }
}
