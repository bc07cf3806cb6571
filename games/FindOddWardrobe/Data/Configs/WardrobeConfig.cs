/*
 * Holds the default numbers, eases and trigger names for the wardrobe and its character, plus one
 * lookup that turns a garment kind into its shelf scale. All properties are init-only, so a value
 * is chosen when the object is built and stays fixed afterwards. The lookup scans
 * ClothingItemOffsets on each call and falls back to unit scale, so the config works with no
 * entries at all.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Data.Configs;

/// <summary>
/// The wardrobe's tuning, shared with the dressed character of the walk: the garments on the shelf
/// and in the hand, the drop threshold, the character's triggers and times, the shelf panel's slide
/// and hop, the idle bounce and the pacing of the entrance. Designers override the defaults.
/// </summary>
public sealed class WardrobeConfig
{
    /// <summary>
    /// Order matters when a kind is listed twice, because the lookup stops at the first match. The
    /// ScaleDelta found is returned as it stands, not added to or multiplied by anything here.
    /// </summary>
    public IReadOnlyList<ClothingItemOffset> ClothingItemOffsets { get; init; } = [];

    public float ItemTakeScale { get; init; } = 0.525f;

    public float ItemTakeDuration { get; init; } = 0.2f;

    public Ease ItemTakeEase { get; init; } = Ease.OutBack;

    public int ItemDragSortingOrderOffset { get; init; } = 10;

    public float ItemReturnDuration { get; init; } = 0.4f;

    public Ease ItemReturnEase { get; init; } = Ease.InBack;

    public float ItemHighlightAlpha { get; init; } = 0.5f;

    public float ItemHighlightDuration { get; init; } = 0.4f;

    public float ItemAttachPunchScale { get; init; } = 0.1f;

    public float ItemAttachPunchDuration { get; init; } = 0.45f;

    public float ItemAttachPunchDelay { get; init; } = 0.1f;

    public Ease ItemAttachPunchEase { get; init; } = Ease.OutBack;

    public float WardrobeSquatDepth { get; init; } = 0.15f;

    public float WardrobeSquatDuration { get; init; } = 0.08f;

    /// <summary>
    /// Wider and lower by 2 %, so the area stays almost the same (1.02 × 0.98 = 0.9996);
    /// WardrobeJumpUpScale mirrors it with the two factors swapped.
    /// </summary>
    public Vector3 WardrobeSquatScale { get; init; } = new(1.02f, 0.98f, 1f);

    public Ease WardrobeSquatEase { get; init; } = Ease.InSine;

    public float WardrobeJumpHeight { get; init; } = 0.145f;

    public float WardrobeJumpDurationUp { get; init; } = 0.18f;

    public Vector3 WardrobeJumpUpScale { get; init; } = new(0.98f, 1.02f, 1f);

    public Ease WardrobeJumpUpEase { get; init; } = Ease.OutQuad;

    /// <summary>
    /// Squat, rise and fall take 0.08 + 0.18 + 0.15 = 0.41 in all when played one after another.
    /// </summary>
    public float WardrobeJumpDurationDown { get; init; } = 0.15f;

    public Ease WardrobeJumpDownEase { get; init; } = Ease.InCubic;

    public Ease WardrobeReturnScaleEase { get; init; } = Ease.OutCirc;

    public float PanelAnimationDuration { get; init; } = 0.5f;

    public Ease PanelEaseIn { get; init; } = Ease.OutBack;

    public Ease PanelEaseOut { get; init; } = Ease.InBack;

    public float PanelEaseInOvershoot { get; init; } = 0.5f;

    public float PanelEaseOutOvershoot { get; init; } = 0.6f;

    public float IdleStartTime { get; init; } = 1.2f;

    public float IdleTime { get; init; } = 4.5f;

    public float IdleBounceDelay { get; init; } = 0.25f;

    public float ItemBounceScale { get; init; } = 0.08f;

    public float ItemBounceDuration { get; init; } = 0.22f;

    /// <summary>
    /// The two scarf offsets follow the two values of SeasonPack and differ by 0.021 by default; a
    /// new pack would need its own offset.
    /// </summary>
    public float ScarfOffsetY_AutumnWinter { get; init; } = -0.331f;

    public float ScarfOffsetY_SpringSummer { get; init; } = -0.352f;

    public float CharacterMoveTime { get; init; } = 2f;

    public float CharacterJumpTime { get; init; } = 1.5f;

    public float CharacterYesTime { get; init; } = 0.8f;

    /// <summary>
    /// The triggers are plain strings, so a misspelt override still compiles.
    /// </summary>
    public string CharacterWalkTrigger { get; init; } = "walk";

    public string CharacterStopTrigger { get; init; } = "stop";

    public string CharacterYesTrigger { get; init; } = "yes";

    public string CharacterNoTrigger { get; init; } = "no";

    public string CharacterJumpTrigger { get; init; } = "jump";

    public float WardrobeCharacterPreMoveDelay { get; init; } = 0.6f;

    public float WardrobeAfterAnimateInDelay { get; init; } = 0.45f;

    public float WardrobeItemShowInterval { get; init; } = 0.25f;

    /// <summary>
    /// Equals the number of ItemCategory values and of picks in SelectedWardrobe, but is a separate
    /// number: adding a garment kind means changing it here too.
    /// </summary>
    public int TotalItemsToPlace { get; init; } = 3;

    public float SlotOverlapThreshold { get; init; } = 0.5f;

    public float ClothingItemShowDuration { get; init; } = 0.5f;

    /// <summary>The shelf scale of the first entry of the kind; (1, 1, 1) for a kind without one.</summary>
    public Vector3 GetItemOffsetByCategory(ItemCategory category) =>
        ClothingItemOffsets.FirstOrDefault(o => o.ItemCategory == category)?.ScaleDelta ?? Vector3.One;
}
