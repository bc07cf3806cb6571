using System.Globalization;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The gift box of the menu's rewards button, with a badge counting the rewards granted and not
/// yet looked at. The badge is hidden at 0 (it never reads "+0"). The tap that opens the reward
/// menu belongs to the navigation bar; the box only lends its tap area to the tutorial.
/// </summary>
public sealed class RewardBox : Behaviour, IRewardBox, IMainMenuTutorialButton
{
    private LayoutRectPointerEvents? _tutorialClick;
    private BoolAnimator? _counterVisibleAnimator;
    private TriggerAnimator? _counterAnimator;
    private Transform? _boxCenter;
    private SpriteRenderer? _box;
    private SpriteRenderer? _counter;
    private TextRenderer? _counterText;
    private Control? _counterControl;
    private string _counterFormat = "+{0}";
    private float _counterTextWidth;
    private float _counterFontSize;
    private IRewardResolver? _rewardResolver;

    public LayoutRectPointerEvents? TutorialClick { get => _tutorialClick; set => _tutorialClick = value; }

    public BoolAnimator? CounterVisibleAnimator { get => _counterVisibleAnimator; set => _counterVisibleAnimator = value; }

    public TriggerAnimator? CounterAnimator { get => _counterAnimator; set => _counterAnimator = value; }

    public TextRenderer? CounterText { get => _counterText; set => _counterText = value; }

    public Control? CounterControl { get => _counterControl; set => _counterControl = value; }

    public string CounterFormat { get => _counterFormat; set => _counterFormat = value; }

    /// <summary>The widest the ink of the badge's number may be, in the text's own units (0: as wide as it is); a longer number gets a smaller font.</summary>
    public float CounterTextWidth { get => _counterTextWidth; set => _counterTextWidth = value; }

    public Transform BoxCenter { get => _boxCenter ?? Transform; set => _boxCenter = value; }

    public SpriteRenderer Box { get => _box ?? throw Missing(nameof(Box)); set => _box = value; }

    public SpriteRenderer Counter { get => _counter ?? throw Missing(nameof(Counter)); set => _counter = value; }

    public IMainMenuTutorialButton TutorialButton => this;

    public IMainMenuTutorialMaskTarget[] MaskRenderers =>
    [
        new TutorialMaskTarget(Box.Transform, Box, 1f),
        new TutorialMaskTarget(Counter.Transform, Counter, 1f),
    ];

    public LayoutRectPointerEvents ClickButton => _tutorialClick ?? throw Missing(nameof(TutorialClick));

    public Transform TutorialTarget => Transform;

    [Inject]
    public void Inject(IRewardResolver rewardResolver) => _rewardResolver = rewardResolver;

    public Rect[] GetClickRects() => [TutorialClickRects.Of(Box)];

    public void InitCounter()
    {
        var unseen = Resolver.CalcUnseenRewards();
        _counterVisibleAnimator?.SetValueImmediately(unseen > 0);
        SetCounterText(unseen);
    }

    public void UpdateCounter() => SceneObject.Promise(UpdateCounterAsync, PromiseMode.Single);

    public async Promise UpdateCounterAsync()
    {
        var unseen = Resolver.CalcUnseenRewards();
        if (_counterVisibleAnimator is not null)
        {
            await _counterVisibleAnimator.SetValueAsync(unseen > 0);
        }

        SetCounterText(unseen);
        _counterAnimator?.Run();
    }

    /// <summary>Empty at 0, else the format with the number ("+3").</summary>
    public string CounterTextOf(int unseen) => unseen == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, _counterFormat, unseen);

    private void SetCounterText(int unseen)
    {
        if (_counterText is null)
        {
            return;
        }

        _counterText.Text = CounterTextOf(unseen);

        // "+10" and longer would reach beyond the round badge at the font's own size.
        if (_counterTextWidth > 0f)
        {
            if (_counterFontSize <= 0f)
            {
                _counterFontSize = _counterText.FontSize;
            }

            _counterText.FontSize = _counterFontSize;
            var width = _counterText.TextBounds.Size.X;
            if (width > _counterTextWidth)
            {
                _counterText.FontSize = _counterFontSize * _counterTextWidth / width;
            }
        }
    }

    private IRewardResolver Resolver => _rewardResolver ?? throw new InvalidOperationException($"The reward box {Name} was not injected.");

    private InvalidOperationException Missing(string part) => new($"The reward box {Name} has no {part}; the scene builder must set it.");
}
