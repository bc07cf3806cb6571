/*
 * Keeps the season given to Init, which at once has it place its background, and moves the
 * character along X at a steady pace, with Walk called before the tween and Stop once it has
 * finished.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>Holds the round's season and walks the character into the scene.</summary>
public sealed class TouchSymbolLevelSwitch(TouchSymbolCharacterController characterController)
{
    public float CharacterTargetPosX { get; set; } = TouchSymbolLayout.Default.CharacterStop;

    public float MoveCharacterDuration { get; set; } = 2f;

    public TouchSymbolSeason? Season { get; private set; }

    public void Init(TouchSymbolSeason season)
    {
        Season = season ?? throw new ArgumentNullException(nameof(season));
        SwitchLevel();
    }

    public void SwitchLevel() => Season?.ChangePosition();

    public async Promise MoveCharacterIntoScene()
    {
        var character = characterController.Root;
        characterController.Walk();
        // Only X changes, so local height and depth stay as they were.
        await character.DoLocalMove(character.LocalPosition with { X = CharacterTargetPosX }, MoveCharacterDuration).SetEase(Ease.Linear).SetLink(character.SceneObject).ToPromise();
        characterController.Stop();
    }
}
