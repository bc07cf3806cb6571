using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Animators;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Tools;
using EduTumbli.EduGames.Shared.SpriteFitting;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Views;

/// <summary>
/// One garment's place on the character. Empty, it takes its garment by drop and shows a
/// half-transparent preview while a garment of its kind is held; filled, it shows the garment and
/// takes no drop. Filling is for good within a scene run.
/// </summary>
public sealed class CharacterSlotView : Behaviour, IDropZone
{
    private WardrobeConfig? _config;
    private CharacterSlotAnimator? _slotAnimator;

    public ItemCategory Category { get; set; }

    public SpriteRenderer? ItemRenderer { get; set; }

    public BoxCollider2D? DropColliderBox { get; set; }

    public ParticleSystem? StarEffect { get; set; }

    public Collider2D? DropCollider => DropColliderBox;

    public bool IsFilled { get; private set; }

    /// <summary>How many times a garment was put on here (for what the child saw).</summary>
    public int Attached { get; private set; }

    [Inject]
    public void Construct(WardrobeConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public void Initialize(Sprite? itemSprite, Vector2 offset, bool isFilled)
    {
        IsFilled = isFilled;
        _slotAnimator ??= new CharacterSlotAnimator(_config ?? throw new InvalidOperationException($"The slot '{Name}' was not injected."));
        var renderer = ItemRenderer ?? throw new InvalidOperationException($"The slot '{Name}' has no garment picture.");
        renderer.Sprite = itemSprite;
        if (offset != Vector2.Zero)
        {
            renderer.Transform.LocalPosition = new Vector3(offset, 0f);
        }

        if (isFilled)
        {
            renderer.Color = Color.White;
            renderer.Enabled = true;
            if (DropColliderBox is not null)
            {
                DropColliderBox.Enabled = false;
            }

            return;
        }

        renderer.Color = new Color(1f, 1f, 1f, 0f);
        UpdateCollider();
        SetHighlight(false);
    }

    public void UpdateCollider() => SpriteColliderGenerator.GenerateCollider(ItemRenderer, DropColliderBox);

    public void SetHighlight(bool isActive)
    {
        if (!IsFilled && ItemRenderer is not null)
        {
            _slotAnimator?.SetHighlight(ItemRenderer, isActive);
        }
    }

    public void SetItem()
    {
        if (IsFilled || ItemRenderer is not { } renderer)
        {
            return;
        }

        renderer.Color = Color.White;
        renderer.Enabled = true;
        IsFilled = true;
        Attached++;
        _slotAnimator?.PlayAttachPunch(Transform);
        StarEffect?.Play();
    }

    protected override void OnDestroyed()
    {
        _slotAnimator?.Dispose();
        base.OnDestroyed();
    }
}
