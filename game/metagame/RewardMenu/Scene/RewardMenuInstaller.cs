using EduTumbli.MetaGame.MainMenu;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The reward menu's own services for the visit: the scene's pieces, the screens' record store,
/// the previews, the theatre resolver and the entry steps. The rewards, the providers, the runners
/// and the scenes switcher come from the root.
/// </summary>
public sealed class RewardMenuInstaller : SceneInstaller
{
    public RewardMenuView? View { get; set; }

    /// <summary>Where the reward previews are loaded from; "{0}" is the id.</summary>
    public string PreviewAddressPattern { get; set; } = RewardPreviewProvider.DefaultAddressPattern;

    public override void InstallBindings()
    {
        var view = View ?? throw new InvalidOperationException($"{nameof(RewardMenuInstaller)} on '{Name}' has no view; the scene builder must set it.");
        Container.BindInstance(view.Scenario);
        Container.BindInstance<LayoutSystem>(view.Layout);
        Container.BindInstance<ControlsSystem>(view.Controls);
        Container.BindInstance(view.BackgroundAnimator);
        Container.Bind<ILockedRewardNotification>().FromInstance(view.LockedRewardNotification);
        Container.BindInstance(view.ButtonTutorial);
        Container.Bind<IHintSpeaker>().FromInstance(view.HintSpeaker);
        Container.BindInstance(view.Tutorial);
        Container.Bind<ISerializerService>().FromInstance(new SerializerService());
        Container.Bind(typeof(IRewardPreviewProvider), typeof(IDisposable)).To<RewardPreviewProvider>().AsSingle().WithArguments(PreviewAddressPattern);
        Container.Bind<ITheatreResolver>().To<TheatreResolver>().AsSingle().WithArguments(new TheatreUserModel()).NonLazy();
        Container.Bind<ISceneContextPromiseInvoker>().FromInstance(new SceneContextPromiseInvoker(SceneObject));
        Container.Bind<RewardServices>().AsSingle();
        Container.Install(new RewardMenuAdditionalScenarioInstaller());
    }
}
