using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite;

/// <summary>Reveals a group of strokes one after another: entry k of n fills while the amount runs from k / n to (k + 1) / n.</summary>
public sealed class SplineSlicedMeshChildAmountController : Behaviour, ILateUpdate
{
    private readonly List<SplineSlicedMeshAmount> _amounts = new();

    /// <summary>The overall progress of the group; set by the scene or an animation.</summary>
    public float Amount { get; set; } = 1f;

    public IReadOnlyList<SplineSlicedMeshAmount> Amounts => _amounts;

    protected override void OnCreated() => CacheChildren();

    /// <summary>Collects the amount components of this object and its active children, depth first.</summary>
    public void CacheChildren()
    {
        _amounts.Clear();
        GetComponentsInChildren(_amounts);
    }

    public void OnLateUpdate()
    {
        var n = _amounts.Count;
        for (var k = 0; k < n; k++)
        {
            var range = new RangeFloat((float)k / n, (float)(k + 1) / n);
            _amounts[k].SetAmount(Math.Clamp(range.UnLerp(Amount), 0f, 1f));
        }
    }
}
