using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// The debug scene's own pieces: its layout and controls systems and its bar. The reward
/// catalogues' providers and the three scene runners come from the whole-run installers.
/// </summary>
public sealed class RewardDebugMenuInstaller : SceneInstaller
{
    public LayoutSystem? LayoutSystem { get; set; }

    public ControlsSystem? ControlsSystem { get; set; }

    public RewardNavigationBar? NavigationBar { get; set; }

    public override void InstallBindings()
    {
        Container.BindInstance(Required(LayoutSystem, nameof(LayoutSystem)));
        Container.BindInstance(Required(ControlsSystem, nameof(ControlsSystem)));
        Container.Bind<IRewardNavigationBar>().FromInstance(Required(NavigationBar, nameof(NavigationBar)));
    }

    private T Required<T>(T? value, string setting)
        where T : class => value ?? throw new InvalidOperationException($"{nameof(RewardDebugMenuInstaller)} on '{Name}' has no {setting}; the scene builder must set it.");
}
