/*
 * Keeps the can's count and everything that shows it. Init checks the slots, passes the letter on
 * and hides the slots; then, for each candy, the manager reads the target and the path, lets the
 * candy fly and calls IncrementCandyCount on landing. The count links these steps: before a
 * landing it is the index of the free slot, after it one more than the index of the slot just
 * filled. PlayOutroSequenceAsync closes the round and needs the injected settings, as the punch
 * does.
 */
using System.Globalization;
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// The can: counts the candies that have landed ("3/7"), shows each in a slot of its own, punches
/// on every landing and at the end stands up in the middle, jumps its candies and shows the letter.
/// The counter only rises, and a landing after the last slot is filled changes nothing.
/// </summary>
public sealed class TapSymbolProgressBar : Behaviour
{
    public const float CanVerticalViewRotation = 21f;

    private TapSymbolSettings? _settings;
    private int _collectedItems;
    private int _itemsToCollect;
    private Tween? _punchTween;

    public TextRenderer? CounterText { get; set; }

    public SpriteRenderer? CanSprite { get; set; }

    /// <summary>One slot a collectable candy, in filling order.</summary>
    public List<SpriteRenderer> CandySprites { get; set; } = [];

    public Transform? CanViewTransform { get; set; }

    public Transform? CanImageViewTransform { get; set; }

    /// <summary>The points a collected candy flies through into the can, in order.</summary>
    public List<Transform> PathIntoCanTransforms { get; set; } = [];

    public ParticleSystem? StarsParticles { get; set; }

    public TapSymbolProgressBarLetter? Letter { get; set; }

    public TapSymbolSoundButton? SoundButton { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public int CollectedItems => _collectedItems;

    /// <summary>The world position of the slot the next landed candy fills.</summary>
    public Vector3 CandyFlyTargetPosition => _collectedItems < CandySprites.Count
        ? CandySprites[_collectedItems].Transform.Position
        : throw new InvalidOperationException($"The can has {CandySprites.Count} slots; no slot is left for candy {_collectedItems + 1}.");

    /// <summary>
    /// Built anew from the transforms at each call, so a flight gets the points' world positions of
    /// that moment.
    /// </summary>
    public List<Vector3> PathIntoCan => [.. PathIntoCanTransforms.Select(t => t.Position)];

    [Inject]
    public void Construct(TapSymbolSettings settings) => _settings = settings;

    /// <summary>
    /// Needs at least as many slots as candies: 7 slots serve 7 or fewer, and 8 candies throw. That
    /// check keeps the later slot lookups in range. Slots beyond the number to collect stay hidden.
    /// </summary>
    public void Init(string correctLetter, int itemsToCollect)
    {
        if (CandySprites.Count < itemsToCollect)
        {
            throw new InvalidOperationException($"The can has {CandySprites.Count} slots for {itemsToCollect} candies.");
        }

        SoundButton?.Init(correctLetter);
        Letter?.Init(correctLetter);
        _itemsToCollect = itemsToCollect;
        UpdateText();
        foreach (var slot in CandySprites)
        {
            slot.SceneObject.SetActive(false);
        }
    }

    public void IncrementCandyCount(Candy candy)
    {
        ArgumentNullException.ThrowIfNull(candy);
        if (_collectedItems >= _itemsToCollect)
        {
            return;
        }

        // The count rises first, because the text and the slot are both worked out from the new
        // value: the first landing makes it 1, the text "1/7" and the slot index 0, the same slot
        // the candy flew to.
        _collectedItems++;
        UpdateText();
        ShowCollectedCandySprite(candy);
        PunchCan();
    }

    /// <summary>
    /// Plays in two stages: the can moves and turns, and once that is over the stars, the jumps,
    /// the letter and the fades start together.
    /// </summary>
    public async Promise PlayOutroSequenceAsync()
    {
        var settings = Settings;
        var counter = CounterText;
        // The same end colour serves the counter, the can and the slots: the counter's own red,
        // green and blue with alpha 0, or clear white when there is no counter.
        var targetColor = counter is null ? new Color(1f, 1f, 1f, 0f) : counter.Color with { A = 0f };
        counter?.DoColor(targetColor, settings.ProgressOutroCounterFadeDuration).SetLink(SceneObject);
        var can = CanViewTransform ?? Transform;
        // Both parts start at 0 and last equally long, so the can turns while it moves and a
        // single wait covers both.
        var stand = TweenManager.Of(Host).Sequence();
        _ = stand.Insert(0f, can.DoMove(settings.ProgressOutroMoveTarget, settings.ProgressOutroScaleDuration));
        _ = stand.Insert(0f, can.DoRotate(new Vector3(0f, 0f, CanVerticalViewRotation), settings.ProgressOutroScaleDuration));
        await stand.SetLink(SceneObject).ToPromise();
        StarsParticles?.Play();
        // Jumps to the point the move has just reached, so the can comes down where it stood.
        _ = can.DoJump(settings.ProgressOutroMoveTarget, settings.ProgressOutroJumpForce, 1, settings.ProgressOutroJumpDuration).SetLink(SceneObject);
        foreach (var slot in CandySprites)
        {
            var to = slot.Transform.Position + new Vector3(Spread(), Spread(), 0f);
            _ = slot.Transform.DoJump(to, settings.ProgressOutroCandiesJumpForce, 1, settings.ProgressOutroJumpDuration + 0.2f).SetLink(SceneObject);
        }

        Letter?.Activate();
        CanSprite?.DoColor(targetColor, settings.ProgressOutroCanAndCandiesFadeOutDuration).SetLink(SceneObject);
        foreach (var slot in CandySprites)
        {
            _ = slot.DoColor(targetColor, settings.ProgressOutroCanAndCandiesFadeOutDuration).SetLink(SceneObject);
        }

        // The jumps and fades above are not awaited, so this wait is what holds the round open for
        // them: a jump of 1 and a letter of 1.5 give 2.5.
        await Timeline.Delay(settings.ProgressOutroJumpDuration + settings.ProgressOutroLetterAnimationDuration);
    }

    private TapSymbolSettings Settings => _settings ?? throw new InvalidOperationException($"The can '{Name}' was not injected.");

    /// <summary>
    /// NextSingle gives 0 up to but not including 1, so the shift runs from -0.1 to just under 0.1:
    /// 0 gives -0.1 and 0.5 gives 0.
    /// </summary>
    private float Spread() => (Random.NextSingle() * 0.2f) - 0.1f;

    private void UpdateText()
    {
        if (CounterText is { } counter)
        {
            counter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _collectedItems, _itemsToCollect);
        }
    }

    /// <summary>
    /// Must run after the count has risen, as it takes the slot at the count less one; at a count
    /// of 0 the index would be -1.
    /// </summary>
    private void ShowCollectedCandySprite(Candy candy)
    {
        var slot = CandySprites[_collectedItems - 1];
        slot.Sprite = candy.Sprite;
        slot.Transform.Rotation = candy.ViewRotation;
        slot.SceneObject.SetActive(true);
    }

    private void PunchCan()
    {
        var image = CanImageViewTransform ?? Transform;
        // A punch cut short leaves the image at some in-between scale, so it is set back to one
        // before the next starts; otherwise quick landings could leave the can swollen or shrunk.
        // This takes the image's resting scale to be one.
        if (_punchTween is not null)
        {
            _punchTween.Kill();
            image.LocalScale = Vector3.One;
            _punchTween = null;
        }

        var settings = Settings;
        _punchTween = image.DoPunchScale(new Vector3(settings.ProgressPunchScale), settings.ProgressPunchDuration, settings.ProgressPunchVibrato, settings.ProgressPunchElasticity).SetLink(SceneObject);
    }
}
