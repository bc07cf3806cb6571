/*
 * Drives the menu on a DebugMenuStage by calling its controller and tapping its objects, then
 * reads back the button, panel, time scale and log. Most tests go through OpenMenu, which turns
 * the feature on, registers a Creator that supplies the entries, and taps the counter. Entry
 * actions write to _calls, which shows both whether and in what order they ran. xUnit makes a new
 * instance for each test case, so each starts with an empty list and a stage of its own.
 */
using EduTumbli.GameCore.DebugMenu;
using Galvor.Bootstrap;
using Galvor.Bootstrap.Dialogs;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Input;

namespace Tumbli.Game.Tests.DebugMenu;

/// <summary>When the debug menu's button shows, what a tap on it does, and what its entries do.</summary>
public sealed class DebugMenuTests : IDisposable
{
    private readonly List<string> _calls = [];
    /// <summary>
    /// Not readonly, because the build type test replaces it; Dispose then disposes whichever stage
    /// is current.
    /// </summary>
    private DebugMenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Read through the stage on each use, so it follows a replaced stage.
    /// </summary>
    private DebugMenuController Menu => _stage.Menu;

    [Fact]
    public void The_button_shows_only_while_the_feature_is_on_and_a_scene_has_registered_its_entries()
    {
        var creator = new Creator();
        // The default stage is a release build, where the feature starts off.
        Assert.False(Menu.IsFeatureOn);
        Menu.SetDebugMenuCreator(creator);
        Assert.False(Menu.IsButtonShown);
        Menu.SetFeatureState(true);
        Assert.True(Menu.IsButtonShown);

        Menu.ClearDebugMenuCreator();
        Assert.False(Menu.IsButtonShown);
        // Switching the state on is not enough while no creator is registered; registering one
        // then shows the button with no further call.
        Menu.SetState(true);
        Assert.False(Menu.IsButtonShown);
        Menu.SetDebugMenuCreator(creator);
        Assert.True(Menu.IsButtonShown);

        // The state alone hides the button, even with the feature on and a creator registered.
        Menu.SetState(false);
        Assert.False(Menu.IsButtonShown);
        Menu.SetFeatureState(false);
        // Registering again brings no button back while the feature is off.
        Menu.SetDebugMenuCreator(creator);
        Assert.False(Menu.IsButtonShown);

        // A hidden button takes no taps.
        _stage.Tap(Menu.FpsButton!);
        Assert.False(_stage.PanelOpen);
    }

    [Theory]
    [InlineData(BuildType.Release, false, false)]
    [InlineData(BuildType.Debug, false, true)]
    [InlineData(BuildType.Release, true, true)]
    public void The_feature_is_on_from_the_start_in_a_debug_build_and_after_the_access_code_in_any_build(BuildType build, bool unlock, bool on)
    {
        var services = new AppServicesWithCode();
        // The default stage must go before it is replaced, since Dispose will only see the new
        // one.
        _stage.Dispose();
        _stage = new DebugMenuStage(build, services);
        Menu.SetDebugMenuCreator(new Creator());
        if (unlock)
        {
            // The code is typed when the menu is already running with a creator registered, so the
            // menu has to respond to the event itself.
            services.TypeAccessCode();
        }

        Assert.Equal(on, Menu.IsFeatureOn);
        // Equal to the feature's state here only because a creator has been registered.
        Assert.Equal(on, Menu.IsButtonShown);
    }

    [Fact]
    public void The_counter_shows_the_frames_of_each_half_second_doubled()
    {
        // Together 75 frames of 1/60 s make 1.25 s, so a full half second of 30 frames has ended,
        // and 30 doubled is 60.
        _stage.Steps(45);
        _stage.Steps(30);

        Assert.Equal(60, Menu.CurrentFps);
        Assert.Equal("60", Menu.FpsText!.Text);
        _stage.Steps(15, 1f / 30f);
        // The first 15 slow frames can share a half second with fast ones and give a mixed count.
        // The second 15 complete a half second of slow frames only: 15 doubled is 30.
        _stage.Steps(15, 1f / 30f);
        Assert.Equal(30, Menu.CurrentFps);
    }

    [Fact]
    public void A_tap_on_the_counter_holds_game_time_and_opens_the_entries_until_the_panel_is_closed()
    {
        OpenMenu(new ButtonDebugLayoutElementModel("WinRound", () => _calls.Add("win"), InteractionActionType.None));

        Assert.True(_stage.PanelOpen);
        Assert.False(Menu.IsButtonShown);
        Assert.Equal(0f, _stage.TimeScale);
        Assert.Equal("WinRound", ((ButtonDebugLayoutElementView)_stage.Panel.Views.Single()).ButtonText!.Text);

        // Game time stands still at this point, yet the tap must get through. The entry's type is
        // None, so its action runs and the panel stays.
        _stage.Tap(_stage.Panel.Views[0]);
        Assert.Equal(["win"], _calls);
        Assert.True(_stage.PanelOpen);

        _stage.Tap(_stage.Panel.CloseButton!);
        Assert.False(_stage.PanelOpen);
        // Closing also removes the views; the next opening builds them again.
        Assert.Empty(_stage.Panel.Views);
        Assert.True(Menu.IsButtonShown);
        Assert.Equal(1f, _stage.TimeScale);
    }

    [Fact]
    public void An_entry_that_closes_the_menu_runs_its_action_first_and_the_entries_are_asked_for_anew_each_time()
    {
        // The action records whether the panel is open while it runs, so "win True" proves that it
        // comes before the closing.
        var creator = new Creator(() =>
        [
            new ButtonDebugLayoutElementModel("WinMiniGame", () => _calls.Add("win " + _stage.PanelOpen), InteractionActionType.CloseMenu),
            new TextDebugLayoutElementModel("1.0.12", InteractionActionType.None),
        ]);
        OpenMenu(creator);
        Assert.Equal(2, _stage.Panel.Views.Count);

        _stage.Tap(_stage.Panel.Views[0]);
        Assert.Equal(["win True"], _calls);
        Assert.False(_stage.PanelOpen);

        _stage.Tap(Menu.FpsButton!);
        // One request for each opening: the entries must not be kept from the first time.
        Assert.Equal(2, creator.Asked);
        Assert.Equal(2, _stage.Panel.Views.Count);
    }

    [Fact]
    public void A_text_entry_copies_its_text_to_the_clipboard()
    {
        OpenMenu(new TextDebugLayoutElementModel("device 5f3a-77", InteractionActionType.None));

        _stage.Tap(_stage.Panel.Views[0]);

        Assert.Equal("device 5f3a-77", Clipboard.Of(_stage.Host).Text);
        Assert.True(_stage.PanelOpen);
    }

    [Fact]
    public void A_switch_shows_its_state_without_running_an_action_and_each_change_runs_the_matching_one()
    {
        OpenMenu(new ToggleDebugLayoutModel("Sound", true, () => _calls.Add("on"), () => _calls.Add("off"), InteractionActionType.None));
        var view = (ToggleDebugLayoutElementView)_stage.Panel.Views.Single();
        var look = view.GetComponent<DebugToggleLook>()!;
        Assert.True(view.LayoutToggle!.Value);
        Assert.True(look.On!.ActiveSelf);
        // Showing the initial state must not count as a change, or "on" would be here already.
        Assert.Empty(_calls);

        _stage.Tap(view);
        _stage.Tap(view);

        // The switch starts on, so the first tap runs the off action and the second the on action.
        Assert.Equal(["off", "on"], _calls);
        Assert.False(look.Off!.ActiveSelf);
    }

    [Fact]
    public void A_reloading_entry_loads_the_scene_again_and_leaves_the_panel_open_and_time_held()
    {
        var catalogue = new Tumbli.Engine.Core.SceneCatalogue();
        var loads = 0;
        // The scene's only content is the counter, which tells how often it was loaded.
        catalogue.Add("Game", _ => loads++);
        _stage.Host.Scenes.Catalogue = catalogue;
        _stage.Host.Scenes.LoadScene("Game");
        _stage.Step();
        OpenMenu(new ButtonDebugLayoutElementModel("Reload", null, InteractionActionType.ReloadScene));

        _stage.Tap(_stage.Panel.Views[0]);
        _stage.Steps(2);

        // One load from the test itself and one from the entry. Unlike CloseMenu, ReloadScene
        // leaves the panel open, so time stays held as well.
        Assert.Equal(2, loads);
        Assert.True(_stage.PanelOpen);
        Assert.Equal(0f, _stage.TimeScale);
    }

    [Fact]
    public void An_entry_of_no_known_kind_is_logged_and_gets_no_view()
    {
        // The unknown entry comes first, to show that the entries after it still get their views.
        OpenMenu(new UnknownEntry(), new ButtonDebugLayoutElementModel("Ok", null, InteractionActionType.None));

        Assert.Single(_stage.Panel.Views);
        Assert.Equal(["Wrong element model"], _stage.Errors.Select(e => e.Message));
    }

    private void OpenMenu(params IDebugLayoutElementModel[] entries) => OpenMenu(new Creator(() => [.. entries]));

    private void OpenMenu(Creator creator)
    {
        Menu.SetFeatureState(true);
        Menu.SetDebugMenuCreator(creator);
        // Lets a frame pass between registering the entries and tapping the counter.
        _stage.Step();
        _stage.Tap(Menu.FpsButton!);
        // Checked here so that a menu that fails to open is not mistaken for a fault in the entry
        // under test.
        Assert.True(_stage.PanelOpen, "the panel did not open");
    }

    /// <summary>
    /// Supplies entries from a delegate, called anew for each request, and counts the requests.
    /// Without a delegate it gives an empty list, enough for tests that only look at the button.
    /// </summary>
    private sealed class Creator(Func<List<IDebugLayoutElementModel>>? entries = null) : IDebugMenuCreator
    {
        public int Asked { get; private set; }

        public List<IDebugLayoutElementModel> CreateMenuElements()
        {
            Asked++;
            return entries?.Invoke() ?? [];
        }
    }

    /// <summary>
    /// Its type is None, which has no view to go with it.
    /// </summary>
    private sealed class UnknownEntry : IDebugLayoutElementModel
    {
        public DebugLayoutElementType Type => DebugLayoutElementType.None;

        public InteractionActionType InteractionActionType => InteractionActionType.CloseMenu;
    }

    /// <summary>
    /// Only the unlock event matters to these tests. The calls that would open dialogs, log out or
    /// open an address throw, so an unexpected use by the menu shows up as a failure.
    /// </summary>
    private sealed class AppServicesWithCode : IAppServices
    {
        public event Action? UnlockDebug;

        public bool IsAuthorized => false;

        public string LoggedInEmail => string.Empty;

        public void TypeAccessCode() => UnlockDebug?.Invoke();

        public Promise Logout() => throw new NotSupportedException();

        public Promise<ParentalUnLock> UnlockParental() => throw new NotSupportedException();

        public Promise<FeedbackStatus> FeedbackAsync() => throw new NotSupportedException();

        public void OpenURL(string url) => throw new NotSupportedException();
    }
}
