/*
 * Fills the carousel's own container with its page render, its drag listener and its dot factory.
 * Each is bound only when its source is set, so a carousel without a render factory still
 * installs. The properties must be set before InstallBindings runs, since it reads them once.
 */
using Galvor.Bootstrap.CrossPromo;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>The carousel's own installer: one page render per carousel (disposed with the dialog's container), the drag listener and the dot factory.</summary>
public sealed class CrossPromoOfferInstaller : SceneInstaller
{
    private ICrossPromoPageRenderFactory? _renderFactory;

    public CrossPromoPageDot? DotPrototype { get; set; }

    public Transform? DotsParent { get; set; }

    public CrossPromoOfferDragListener? DragListener { get; set; }

    [Inject(Optional = true)]
    public void Inject(ICrossPromoPageRenderFactory? renderFactory) => _renderFactory = renderFactory;

    public override void InstallBindings()
    {
        if (_renderFactory is not null)
        {
            var render = _renderFactory.Create();
            // The same render is bound under both types; the IDisposable binding lets the
            // container's disposal reach it.
            Container.Bind<ICrossPromoRenderTextures, IDisposable>().FromInstance(render);
        }

        if (DragListener is not null)
        {
            Container.BindInstance(DragListener);
        }

        if (DotPrototype is not null)
        {
            Container.Bind<ICrossPromoPageDotFactory>().FromInstance(new CrossPromoPageDotFactory(Container, DotPrototype, DotsParent));
        }
    }
}
