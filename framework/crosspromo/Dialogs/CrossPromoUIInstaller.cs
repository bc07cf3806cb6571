using Galvor.Bootstrap.CrossPromo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>The whole-run cross-promotion views: one carousel model for every carousel, the corner icon factory and the page-render factory.</summary>
public sealed class CrossPromoUIInstaller : Installer
{
    public CrossPromoButton[] CrossPromoButtonProtos { get; set; } = [];

    public Transform? CrossPromoButtonParent { get; set; }

    public CrossPromoPageRenderBase? PageRenderProto { get; set; }

    public Transform? PageRenderParent { get; set; }

    public override void InstallBindings()
    {
        Container.Bind<CrossPromoOfferModel>().ToSelf().AsSingle();
        Container.Bind<ICrossPromoButtonFactory>().FromInstance(new CrossPromoButtonFactory(Container, CrossPromoButtonProtos, CrossPromoButtonParent));
        if (PageRenderProto is not null)
        {
            Container.Bind<ICrossPromoPageRenderFactory>().FromInstance(new CrossPromoPageRenderFactory(Container, PageRenderProto, PageRenderParent));
        }
    }
}
