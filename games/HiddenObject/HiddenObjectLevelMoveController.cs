/*
 * Brings a part of the picture into view while the character walks to it. Move gives the shared
 * walk helper a callback that starts MoveTo, which tweens the picture's horizontal position
 * through GetX and SetX. Construct has to run before Move, which throws otherwise.
 */
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The walk to a part: the character walks to its place there while the picture scrolls the part's anchor into view.</summary>
public sealed class HiddenObjectLevelMoveController : Behaviour
{
    private HiddenObjectCharacterController? _character;
    private HiddenObjectLevelsSetup? _levelsSetup;

    /// <summary>The rectangle whose horizontal align position scrolls the picture.</summary>
    public LayoutRect? Rect { get; set; }

    public float MoveTime { get; set; } = 2f;

    [Inject]
    public void Construct(HiddenObjectCharacterController character, HiddenObjectLevelsSetup levelsSetup) => (_character, _levelsSetup) = (character, levelsSetup);

    public async Promise Move(int target)
    {
        var setup = _levelsSetup ?? throw new InvalidOperationException("The level's move controller was not injected.");
        await ScrollingPictureScene.WalkWhile(_character, setup.CharacterPoints, target, MoveTime, () => MoveTo(setup.LevelPoints[target], MoveTime));
    }

    public Promise MoveTo(LayoutRect rect, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // The picture moves opposite to the anchor: an anchor at X 700 ends the scroll at -700,
        // whatever X it starts from.
        return Tween.To(GetX, SetX, -rect.AlignPosition.X, duration).SetEase(Ease.Linear).SetLink(SceneObject).ToPromise();
    }

    /// <summary>
    /// Without a Rect this reads 0 and SetX does nothing, so the tween has nothing to move.
    /// </summary>
    public float GetX() => Rect?.AlignPosition.X ?? 0f;

    public void SetX(float value)
    {
        if (Rect is { } rect)
        {
            // Only X is replaced, so the picture keeps its vertical place.
            rect.AlignPosition = rect.AlignPosition with { X = value };
        }
    }
}
