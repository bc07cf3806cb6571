using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>A button of the kit's test scene: it counts its clicks, and the first one completes <see cref="Tapped"/>.</summary>
public sealed class KitTapTarget : Behaviour, IPointerClickHandler
{
    private readonly PromiseCompletionSource _tapped = new();

    public int Taps { get; private set; }

    public Promise Tapped => _tapped.promise;

    public void OnPointerClick(PointerEventData eventData)
    {
        Taps++;
        if (Taps == 1)
        {
            _tapped.SetResult();
        }
    }
}
