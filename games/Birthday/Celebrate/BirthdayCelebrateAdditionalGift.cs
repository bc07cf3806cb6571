/*
 * Passes set-up and the expiry question to its timer, and pops the ticket in from zero scale.
 * Setup has to run before IsExpired, because it sets the premiere date the timer compares with.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The film premiere's ticket, shown after the present while its promotion lasts.</summary>
public sealed class BirthdayCelebrateAdditionalGift : Behaviour
{
    public BirthdayCelebrateGiftTimer? Timer { get; set; }

    public void Setup() => Timer?.Setup();

    /// <summary>
    /// Without a timer the ticket counts as expired.
    /// </summary>
    public bool IsExpired() => Timer?.IsExpired() ?? true;

    public async Promise Show()
    {
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        await Transform.DoScale(1f, 0.6f).SetEase(Ease.OutBack).SetLink(SceneObject).ToPromise();
    }
}
