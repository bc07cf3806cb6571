using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The skins' punch of one object and their waiting hint that punches the letters still to place, one after another.</summary>
public sealed class PunchLoop(float power, float time, float pause, int vibrato)
{
    /// <summary>How long one punch lasts.</summary>
    public float Time => time;

    public void Punch(Transform target) => _ = target.DoPunchScale(Vector3.One * power, time, vibrato, 1f);

    /// <summary>Letters placed or held by a finger are left out, unless <paramref name="punchHeld"/>; <paramref name="beforePunch"/> runs before each punch (a skin's hint sound).</summary>
    public async Promise PunchElements(List<InsertingElement> elements, bool punchHeld = false, Action? beforePunch = null)
    {
        foreach (var element in elements)
        {
            if (element.IsComplete || element.IsDestroyed || (!punchHeld && element.IsDragging))
            {
                continue;
            }

            beforePunch?.Invoke();
            Punch(element.Transform);
            await Timeline.Delay(pause);
        }
    }

    public async Promise PunchPlaces(List<InsertingPlace> places)
    {
        foreach (var place in places)
        {
            Punch(place.Transform);
            await Timeline.Delay(pause);
        }
    }
}
