using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>
/// The corner icon: it cycles through the icons of the icon list (each app 9.25 s, the attention
/// animation after 4 s, the next one 5 s later) and a tap opens the offer carousel (icon mode Offer)
/// or the apps window. It starts loading its list when made and stays hidden until it has one.
/// </summary>
public sealed class CrossPromoButton : Behaviour
{
    public const float PingDelay = 4f;
    public const float NextDelay = 5f;
    public const float SwapDelay = 0.25f;
    public const float DestroyDelay = 0.4f;

    private CrossPromoLoadService? _loadService;
    private CrossPromoManifest _manifest = new();
    private CrossPromoSettings _settings = CrossPromoSettings.Empty;
    private CrossPromoLoadFileHandle<CrossPromoAppsFilter[]>? _appsFileHandle;
    private string[]? _apps;
    private int _index;

    public event Action<CrossPromoAppsPayload>? ClickShowOffer;

    public event Action<CrossPromoAppsPayload>? ClickShowApps;

    /// <summary>The corner this template is drawn for.</summary>
    public IconLocation Location { get; set; }

    public DialogButton? Button { get; set; }

    public BoolAnimator? BoolAnimator { get; set; }

    public TriggerAnimator? NextTrigger { get; set; }

    public TriggerAnimator? PingTrigger { get; set; }

    public CrossPromoImage? Icon { get; set; }

    public int AppIdex => _index;

    public IReadOnlyList<string>? Apps => _apps;

    public CrossPromoSettings Settings => _settings;

    [Inject]
    public void Inject(CrossPromoLoadService loadService, CrossPromoManifest manifest, CrossPromoSettings settings)
    {
        _loadService = loadService;
        _manifest = manifest;
        _settings = settings;
    }

    /// <summary>Shows the icon cycling from <paramref name="appIndex"/> once its list and icons have loaded; returns at once.</summary>
    public void LoadAndShow(int appIndex) => SceneObject.Promise(ShowRoutine, appIndex, PromiseMode.Single);

    /// <summary>Hides the icon and destroys it 0.4 s later; a show still waiting for its list never comes.</summary>
    public void HideAndDestroy()
    {
        SceneObject.CancelPromise<int>(ShowRoutine);
        SceneObject.Promise(HideRoutine, PromiseMode.Single);
    }

    protected override void OnCreated()
    {
        if (Button is not null)
        {
            Button.Click += OnClick;
        }

        if (_loadService is not null)
        {
            _appsFileHandle = _loadService.LoadApps(_manifest.IconApps);
            _appsFileHandle.Load();
        }
    }

    protected override void OnDestroyed()
    {
        if (Button is not null)
        {
            Button.Click -= OnClick;
        }

        _appsFileHandle?.Dispose();
    }

    private async Promise ShowRoutine(int appIndex)
    {
        if (_appsFileHandle is null || _loadService is null)
        {
            return;
        }

        var response = await _appsFileHandle.ToPromise();
        if (response.Status != CrossPromoLoadFileStatus.Success)
        {
            return;
        }

        var apps = CrossPromoLoadService.ApplyFilter(response.Data, CrossPromoLanguage.Code(Host));
        if (apps.Length == 0)
        {
            return;
        }

        using (var icons = _loadService.CacheIcons(apps))
        {
            icons.Load();
            await icons.ToPromise();
        }

        _apps = apps;
        _index = ((appIndex % apps.Length) + apps.Length) % apps.Length;
        BoolAnimator?.SetValue(true);
        SceneObject.Promise(Cycle, PromiseMode.Single);
    }

    private async Promise Cycle()
    {
        var apps = _apps!;
        Icon?.SetApp(apps[_index]);
        while (true)
        {
            await Timeline.Delay(PingDelay);
            PingTrigger?.Run();
            await Timeline.Delay(NextDelay);
            NextTrigger?.Run();
            await Timeline.Delay(SwapDelay);
            _index = (_index + 1) % apps.Length;
            Icon?.SetApp(apps[_index]);
        }
    }

    private async Promise HideRoutine()
    {
        BoolAnimator?.SetValue(false);
        await Timeline.Delay(DestroyDelay);
        SceneObject.Destroy();
    }

    private void OnClick()
    {
        if (_apps is null)
        {
            return;
        }

        var click = _settings.IconMode == IconMode.Offer ? ClickShowOffer : ClickShowApps;
        click?.Invoke(new CrossPromoAppsPayload(_apps, _index));
    }
}
