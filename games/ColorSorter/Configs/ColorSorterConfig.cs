using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.ColorSorter.Configs;

/// <summary>
/// The colour sorter's pictures and every timing, ease, scale and threshold of its stages, boxes and
/// items. Durations are seconds of scaled game time; read by the game, never written.
/// </summary>
public sealed class ColorSorterConfig
{
    public IReadOnlyList<BoxSprites> BoxSprites { get; init; } = [];

    public IReadOnlyList<SpriteListByColor> ItemSprites { get; init; } = [];

    public float DragScaleMultiplier { get; init; } = 1.1f;

    public float DragScaleDuration { get; init; } = 0.2f;

    public float ReturnDuration { get; init; } = 0.3f;

    public Ease ReturnEase { get; init; } = Ease.OutBack;

    public float ShowDuration { get; init; } = 0.5f;

    public Ease ShowEase { get; init; } = Ease.OutBack;

    public float HideDuration { get; init; } = 0.5f;

    public Ease HideEase { get; init; } = Ease.OutBack;

    public float LidPlaceDuration { get; init; } = 0.5f;

    public Ease LidPlaceEase { get; init; } = Ease.OutQuad;

    public float BoxBounceScale { get; init; } = 1.1f;

    public float BoxBounceDuration { get; init; } = 0.2f;

    public float BoxSquatDepth { get; init; } = 0.15f;

    public float BoxSquatDuration { get; init; } = 0.08f;

    public Vector3 BoxSquatScale { get; init; } = new(1.02f, 0.98f, 1f);

    public Ease BoxSquatEase { get; init; } = Ease.InSine;

    public float BoxJumpHeight { get; init; } = 0.145f;

    public float BoxJumpDurationUp { get; init; } = 0.18f;

    public Vector3 BoxJumpUpScale { get; init; } = new(0.98f, 1.02f, 1f);

    public Ease BoxJumpUpEase { get; init; } = Ease.OutQuad;

    public float BoxJumpDurationDown { get; init; } = 0.15f;

    public Ease BoxJumpDownEase { get; init; } = Ease.InCubic;

    public Ease BoxReturnScaleEase { get; init; } = Ease.OutCirc;

    public float BoxWiggleAngle { get; init; } = 2f;

    public float BoxWiggleDuration { get; init; } = 1.5f;

    public Ease BoxWiggleEase { get; init; } = Ease.InOutSine;

    public float BoxShakeDuration { get; init; } = 0.2f;

    public float BoxShakeStrength { get; init; } = 5f;

    public int BoxShakeVibrato { get; init; } = 10;

    public Ease BoxShakeEase { get; init; } = Ease.OutQuad;

    public float ShowFillerDuration { get; init; } = 0.6f;

    public Ease ShowFillerScaleEase { get; init; } = Ease.OutBack;

    public Ease ShowFillerMoveEase { get; init; } = Ease.OutSine;

    public float HideFillerDuration { get; init; } = 0.6f;

    public Ease HideFillerEase { get; init; } = Ease.OutBack;

    public float IdleBounceScale { get; init; } = 1.05f;

    public float IdleBounceDuration { get; init; } = 0.2f;

    public Ease IdleBounceEase { get; init; } = Ease.InOutSine;

    public float IdleStartTime { get; init; } = 3f;

    public float IdleTime { get; init; } = 4f;

    public float IdleBounceDelay { get; init; } = 0.5f;

    public float LevitationHeight { get; init; } = 0.1f;

    public float LevitationDuration { get; init; } = 2f;

    public Ease LevitationEase { get; init; } = Ease.InOutSine;

    public float LevitationDelay { get; init; } = 0.5f;

    /// <summary>Stage 0 is the filler stage, the last the lid stage, those between toy stages.</summary>
    public int TotalStages { get; init; } = 3;

    public float StageCompletionDelay { get; init; } = 0.5f;

    public float FinalAnimationStartDelay { get; init; } = 0.5f;

    public float FinalAnimationEndDelay { get; init; } = 0.45f;

    public int DragSortingOrderOffset { get; init; } = 10;

    /// <summary>The stage whose correct drops play the cloud particles; every other plays the stars.</summary>
    public int FillerStageParticleType { get; init; }

    /// <summary>The least share of an item's area over a box for its drop to count there.</summary>
    public float MinDropOverlapThreshold { get; init; } = 0.5f;

    public Sprite? GetBoxSpriteByColor(SorterColor color) => Box(color)?.BoxSprite;

    public Sprite? GetFillerItemSpriteByColor(SorterColor color) => Box(color)?.FillerItemSprite;

    public Sprite? GetFillerInBoxSpriteByColor(SorterColor color) => Box(color)?.FillerInBoxSprite;

    public Sprite? GetLidSpriteByColor(SorterColor color) => Box(color)?.LidSprite;

    /// <summary>The colour's tint; opaque white when no record has the colour.</summary>
    public Color GetBoxColorBySorterColor(SorterColor color) => Box(color)?.BoxColor ?? Color.White;

    /// <summary>A toy picture of the colour drawn at random; none when no list has the colour or its list is empty.</summary>
    public Sprite? GetRandomItemSpriteByColor(SorterColor color)
    {
        var list = ItemSprites.FirstOrDefault(l => l.Color == color);
        return list is null || list.Sprites.Count == 0 ? null : list.Sprites[EngineRandom.Range(0, list.Sprites.Count)].Sprite;
    }

    private BoxSprites? Box(SorterColor color) => BoxSprites.FirstOrDefault(b => b.Color == color);
}
