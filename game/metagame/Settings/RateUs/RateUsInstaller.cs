using Galvor.InAppReview;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RateUs;

/// <summary>
/// Binds the rating request over the scene's review configuration. Without one set on the scene the
/// configuration is made from the build and the system's link opener, with no store page of its own.
/// </summary>
public sealed class RateUsInstaller : SceneInstaller
{
    private InAppReviewConfig? _inAppReviewConfig;

    public InAppReviewConfig? InAppReviewConfig { get => _inAppReviewConfig; set => _inAppReviewConfig = value; }

    public override void InstallBindings()
    {
        if (_inAppReviewConfig is null)
        {
            Container.Bind<InAppReviewConfig>().AsSingle();
            Container.Bind<IRateUsProcessor>().To<RateUsProcessor>().AsSingle();
        }
        else
        {
            Container.Bind<IRateUsProcessor>().To<RateUsProcessor>().AsSingle().WithArguments(_inAppReviewConfig);
        }
    }
}
