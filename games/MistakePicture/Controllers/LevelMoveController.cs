/*
 * Moves the running level and the character from part to part. Initialize puts the season at the
 * first level point; after that, Move starts the walk and hands it MoveTo as the accompanying
 * slide. CharacterMoving stays true for the whole of Move, and ClickController and
 * MistakePictureSeason read it to ignore taps and finds.
 */
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>The walk to a part: the character walks to its place there while the level slides the part into view; taps wait while it walks.</summary>
public sealed class LevelMoveController : Behaviour
{
    private HiddenObjectCharacterController? _character;
    private MistakePictureLevelPoints? _levelPoints;
    private bool _characterMoving;

    /// <summary>An ancestor of the level's copy.</summary>
    public Transform? LevelRoot { get; set; }

    public float MoveTime { get; set; } = 1f;

    public bool CharacterMoving => _characterMoving;

    [Inject]
    public void Construct(HiddenObjectCharacterController character, MistakePictureLevelPoints levelPoints) => (_character, _levelPoints) = (character, levelPoints);

    public void Initialize()
    {
        if (_levelPoints is not { LevelPoints.Count: > 0 } points)
        {
            Log.Warning("LevelPoints is empty");
            return;
        }

        if (Season() is { } season)
        {
            season.Transform.LocalPosition = points.LevelPoints[0].LocalPosition;
        }
    }

    public async Promise Move(int target)
    {
        var points = _levelPoints ?? throw new InvalidOperationException("The move controller was not injected.");
        _characterMoving = true;
        try
        {
            // The slide is passed as a callback, so its level point is looked up when WalkWhile
            // calls it, not here.
            await ScrollingPictureScene.WalkWhile(_character, points.CharacterPoints, target, MoveTime, () => MoveTo(points.LevelPoints[target], MoveTime));
        }
        finally
        {
            // Cleared even when the walk throws; otherwise taps would stay ignored.
            _characterMoving = false;
        }
    }

    public async Promise MoveTo(Transform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Season() is { } season)
        {
            // Only X changes: from local (0, 2, 0) towards a point at X = -20 the season ends at
            // (-20, 2, 0).
            await season.Transform.DoLocalMove(season.Transform.LocalPosition with { X = target.LocalPosition.X }, duration).SetEase(Ease.Linear).SetLink(season.SceneObject).ToPromise();
        }
    }

    /// <summary>
    /// Searched anew on each call, so a replaced level copy is found; null without a root or a
    /// season, and the callers then move nothing.
    /// </summary>
    private MistakePictureSeason? Season() => LevelRoot?.SceneObject.GetComponentInChildren<MistakePictureSeason>();
}
