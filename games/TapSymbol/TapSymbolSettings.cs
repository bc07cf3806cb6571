using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// The candy game's tuning. Lengths are seconds, positions and distances world units, speeds layout
/// units (a hundredth of a world unit) per second at game speed 1. A chance written as a percentage
/// is met when a whole number drawn from 0 to 99 is at most it, so 80 means 81 in 100.
/// </summary>
public sealed class TapSymbolSettings
{
    public int ItemsToCollect = 7;
    public float CandySpeed = 200f;
    public float CandiesSpawnDelay = 1f;
    public int CandyWithLetterSpawnPercent = 80;
    public float IntroGameSpeedMultiplier = 4f;
    public float IntroGameSpeedMultiplierTimeSpan = 1.3f;
    public float IntroSpeedTimeChangeDuration = 0.3f;
    public float TimeChangeDurationOnCorrectCandyClick = 0.3f;
    public int AnimalAppearPercentage = 60;
    public Animal? AnimalPrefab;
    public List<Sprite> AnimalSprites = [];
    public Candy? CandyPrefab;
    public List<Sprite> CandySprites = [];
    public SceneObject? CandyDisappearParticles;
    public float CandyCorrectSequenceDuration = 1f;
    public float CandyCorrectSequenceScale = 0.45f;
    public Ease CandyCorrectSequenceEase = Ease.InOutSine;
    public float AnimalMoveDistance = 4f;
    public float AnimalMoveDuration = 2f;
    public float AnimalMoveRotateScaleDuration = 0.2f;
    public Ease AnimalMoveRotateScaleEase = Ease.InOutSine;
    public float AnimalMoveRotateAngle = 10f;
    public float AnimalMoveScale = 0.1f;
    public float ProgressPunchScale = 0.1f;
    public float ProgressPunchDuration = 0.3f;
    public int ProgressPunchVibrato = 1;
    public float ProgressPunchElasticity = 1f;
    public Vector3 ProgressOutroMoveTarget = new(0f, -0.3f, 0f);
    public float ProgressOutroCounterFadeDuration = 0.5f;
    public float ProgressOutroScaleDuration = 1f;
    public float ProgressOutroJumpForce = 1f;
    public float ProgressOutroCandiesJumpForce = 3f;
    public float ProgressOutroJumpDuration = 1f;
    public float ProgressOutroCanAndCandiesFadeOutDuration = 0.5f;
    public float ProgressOutroLetterAnimationDuration = 1f;
    public float IntroShowCandyScale = 1.5f;
    public float IntroShowCandyDuration = 0.3f;
    public Ease IntroShowCandyEase = Ease.InOutSine;
    public float IntroDelayBeforeSayLetter = 0.2f;
    public float IntroHideCandyDuration = 0.75f;
    public float IntroHideCandyCounterFadeStart;
    public float IntroHideCandyColorFadeDuration = 0.3f;
    public float IntroHideCandyMiddlePathArc = 1f;
    public Ease IntroHideCandyEase = Ease.OutSine;
}
