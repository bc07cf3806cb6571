/*
 * Dresses one character and plays its moves. Construct must supply the config before Initialize,
 * which builds the CharacterAnimator and hands each slot its sprite, offset and filled flag. The
 * play methods reach that animator through Moves, which throws until Initialize has built it,
 * whereas highlighting goes straight to the slots.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Views;

/// <summary>A character to dress: a slot per garment kind, moved by its animator's triggers, walking to its place.</summary>
public sealed class CharacterView : Behaviour
{
    private WardrobeConfig? _config;
    private CharacterAnimator? _animator;

    public IReadOnlyList<CharacterSlotView> Slots { get; set; } = [];

    public Animator? CharacterAnimator { get; set; }

    /// <summary>How many times the character shook its head.</summary>
    public int Refusals { get; private set; }

    /// <summary>Where the character walks to.</summary>
    public Transform? Target { get; set; }

    [Inject]
    public void Construct(WardrobeConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    /// <summary>Gives every slot its pick: empty to be dressed, or filled (<paramref name="isSlotsActive"/>) already dressed.</summary>
    public void Initialize(SelectedWardrobe selectedWardrobe, bool isSlotsActive)
    {
        ArgumentNullException.ThrowIfNull(selectedWardrobe);
        var config = _config ?? throw new InvalidOperationException($"The character '{Name}' was not injected.");
        // Built on the first call and reused afterwards, so CharacterAnimator and Target must be
        // assigned before it; later assignments to either property are not passed on.
        _animator ??= new CharacterAnimator(config, CharacterAnimator ?? throw new InvalidOperationException($"The character '{Name}' has no animator."), Target);
        foreach (var slot in Slots)
        {
            switch (slot.Category)
            {
                case ItemCategory.Hat:
                    // The slot writes its picture's position only for a nonzero offset, so the
                    // zero given for hats and shoes leaves the picture where it stands.
                    slot.Initialize(selectedWardrobe.SelectedHat?.ItemSprite, Vector2.Zero, isSlotsActive);
                    break;
                case ItemCategory.Scarf:
                    // Without a scarf the comparison is null against Autumn_Winter, which is
                    // false, so the spring and summer offset is used.
                    var y = selectedWardrobe.SelectedScarf?.SeasonPack == SeasonPack.Autumn_Winter ? config.ScarfOffsetY_AutumnWinter : config.ScarfOffsetY_SpringSummer;
                    slot.Initialize(selectedWardrobe.SelectedScarf?.ItemSprite, new Vector2(0f, y), isSlotsActive);
                    break;
                case ItemCategory.Shoe:
                    slot.Initialize(selectedWardrobe.SelectedShoe?.ItemSprite, Vector2.Zero, isSlotsActive);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(selectedWardrobe), slot.Category, $"The slot '{slot.Name}' has no garment kind.");
            }
        }
    }

    /// <summary>
    /// Only the first slot of the kind is reached; a kind without a slot is ignored, and a filled
    /// slot ignores the call itself.
    /// </summary>
    public void SetHighlight(ItemCategory category, bool isActive) => Slots.FirstOrDefault(s => s.Category == category)?.SetHighlight(isActive);

    public Promise PlayMoveAnimation() => Moves.PlayMove();

    public Promise PlayCorrectAnswerAnimation() => Moves.PlayCorrect();

    public void PlayIncorrectAnswerAnimation()
    {
        Refusals++;
        Moves.PlayIncorrect();
    }

    protected override void OnDestroyed()
    {
        // The animator is still null here if the character is destroyed before Initialize ran.
        _animator?.Dispose();
        base.OnDestroyed();
    }

    private CharacterAnimator Moves => _animator ?? throw new InvalidOperationException($"The character '{Name}' was not initialised.");
}
