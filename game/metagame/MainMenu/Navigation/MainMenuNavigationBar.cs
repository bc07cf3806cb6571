using EduTumbli.MetaGame.Args;
using Galvor.Auth;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The corner button (settings on the main screen, back deeper in) and the rewards button. The
/// rewards button needs no parental gate: the reward menu is the child's own. The back key is the
/// corner button while it shows "back"; on the main screen, where it shows the settings, the key
/// does nothing (the settings sit behind the parental gate).
/// </summary>
public sealed class MainMenuNavigationBar : Behaviour, IMainMenuNavigationBar
{
    private BoolAnimator? _animator;
    private TriggerAnimator? _clickAnimator;
    private LayoutRectPointerEvents? _back;
    private LayoutRectPointerEvents? _rewards;
    private BackButtonListener? _backKey;
    private IScenesSwitcher? _scenesSwitcher;
    private ICommonSettingsConfigDataProvider? _commonSettingsConfigDataProvider;

    public event Action? BackPressed;

    public event Action? SettingsPressed;

    /// <summary>True shows "back", false "settings".</summary>
    public BoolAnimator? Animator
    {
        get => _animator;
        set => _animator = value;
    }

    public TriggerAnimator? ClickAnimator
    {
        get => _clickAnimator;
        set => _clickAnimator = value;
    }

    public LayoutRectPointerEvents? Back
    {
        get => _back;
        set => _back = value;
    }

    public LayoutRectPointerEvents? Rewards
    {
        get => _rewards;
        set => _rewards = value;
    }

    /// <summary>The device's back key, heard while no dialog or screen listens in front of the menu.</summary>
    public BackButtonListener? BackKey
    {
        get => _backKey;
        set => _backKey = value;
    }

    [Inject]
    public void Inject(IScenesSwitcher scenesSwitcher, ICommonSettingsConfigDataProvider commonSettingsConfigDataProvider)
    {
        _scenesSwitcher = scenesSwitcher;
        _commonSettingsConfigDataProvider = commonSettingsConfigDataProvider;
    }

    public void Transition()
    {
        if (_animator is not null && _animator.boolValue)
        {
            _clickAnimator?.Run();
        }
    }

    public void SetBackVisible(bool value) => _animator?.SetValue(value);

    protected override void OnStart()
    {
        if (_back is not null)
        {
            _back.Click += BackOnClick;
        }

        if (_rewards is not null)
        {
            _rewards.Click += RewardsOnClick;
        }

        if (_backKey is not null)
        {
            _backKey.BackPressed += BackKeyPressed;
        }
    }

    protected override void OnDestroyed()
    {
        if (_back is not null)
        {
            _back.Click -= BackOnClick;
        }

        if (_rewards is not null)
        {
            _rewards.Click -= RewardsOnClick;
        }

        if (_backKey is not null)
        {
            _backKey.BackPressed -= BackKeyPressed;
        }
    }

    private void BackKeyPressed()
    {
        if (_animator is not null && _animator.boolValue)
        {
            _clickAnimator?.Run();
            BackPressed?.Invoke();
        }
    }

    private void BackOnClick(LayoutPointerEventArgs args)
    {
        _clickAnimator?.Run();
        if (_animator is not null && _animator.boolValue)
        {
            BackPressed?.Invoke();
        }
        else
        {
            SettingsPressed?.Invoke();
        }
    }

    private void RewardsOnClick(LayoutPointerEventArgs args)
    {
        var switcher = _scenesSwitcher ?? throw new InvalidOperationException($"{nameof(MainMenuNavigationBar)} was not injected.");
        var music = _commonSettingsConfigDataProvider?.GetMainMenuData().Music;
        switcher.RunScene(new RunSceneArgs<RewardMenuArgs>(MetaGameNames.RewardMenu, MetaGameNames.TransitionRR, music, null, new RewardMenuArgs()));
    }
}
