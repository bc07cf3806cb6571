using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A balloon of the party: one of the balloons the child inflated, in the colours it had, rising into its place.</summary>
public sealed class BirthdayCelebrateBalloon : Behaviour
{
    private BirthdayCelebrateGameConfig _gameConfig = new();

    public SpriteRenderer? MainSprite { get; set; }

    public SpriteRenderer[] Flashes { get; set; } = [];

    public LayoutRect? Rect { get; set; }

    public string Id { get; set; } = "";

    /// <summary>What sways once the balloon has arrived.</summary>
    public Transform? Sway { get; set; }

    public bool Arrived { get; private set; }

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig) => _gameConfig = gameConfig;

    public void SetColor(Color mainColor, Color flashColor)
    {
        if (MainSprite is not null)
        {
            MainSprite.Color = mainColor;
        }

        foreach (var flash in Flashes)
        {
            flash.Color = flashColor;
        }
    }

    /// <summary>Into the slot's column at once, then up into its place with an overshoot; it sways once there.</summary>
    public async Promise MoveToSlot(Vector3 slotAlign)
    {
        var rect = Rect ?? throw new InvalidOperationException($"The party balloon '{Id}' has no rectangle.");
        rect.AlignPosition = new Vector3(slotAlign.X, rect.AlignPosition.Y, slotAlign.Z);
        await Tween.To(() => rect.AlignPosition.Y, y => rect.AlignPosition = rect.AlignPosition with { Y = y }, slotAlign.Y, _gameConfig.BalloonMovementDuration)
            .SetEase(_gameConfig.BalloonMovementEasing).SetLink(SceneObject).ToPromise();
        Arrived = true;
        if (Sway is not null)
        {
            _ = Sway.DoLocalRotate(new Vector3(0f, 0f, 6f), 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
        }
    }
}
