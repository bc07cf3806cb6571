using EduTumbli.GameCore.DebugMenu;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>What the kit's test scene binds for itself: the debug menu that every mini-game scenario registers its entries with.</summary>
public sealed class KitSceneInstaller : Installer
{
    public RecordingDebugMenu DebugMenu { get; } = new();

    public override void InstallBindings() => Container.Bind<IDebugMenuController>().FromInstance(DebugMenu);
}
