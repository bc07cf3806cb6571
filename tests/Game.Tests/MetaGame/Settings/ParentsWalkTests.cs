/*
 * Walks from the main menu to the settings page in a whole game session on a temporary folder,
 * then switches the music off. The result is checked in three places: the live mixer, the live
 * settings model and a second model loaded from storage. Each stage of the walk waits for its
 * screen before tapping, since a tap sent too early would miss its target.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using EduTumbli.PlayerData;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Audio;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>The parents' page in the running game, reached by taps: the corner button, the gate, the music switch.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ParentsWalkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_parent_passes_the_gate_switches_the_music_off_and_it_is_stored_and_silenced()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);

        session.Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
        // The answer view may be absent or still inactive while the gate opens, so both are
        // checked before the tap.
        session.StepUntil(() => Answer(session) is { } a && a.SceneObject.ActiveInHierarchy, "the parental gate");
        session.StepSeconds(1f);
        session.Tap(Answer(session)!.AnswerButton!.SceneObject);
        var settings = session.WaitFor<SettingsScreen>();
        session.StepSeconds(1f);
        // The switch must start on, or the tap below would turn the music on.
        Assert.True(settings.MusicButton!.Value);

        session.Tap(settings.MusicButton!.SceneObject);
        session.Step(2);

        var mixer = session.Resolve<AudioMixer>();
        Assert.True(mixer.GetFloat(AudioMixer.MusicGroupName, out var music));
        Assert.Equal((-80f, false), (music, session.Resolve<SettingsModel>().MusicEffects));
        // A new model takes its values from storage, so false here shows that the change was
        // written and not just held in memory.
        var stored = new SettingsModel();
        stored.Load();
        Assert.False(stored.MusicEffects);

        session.Tap(session.Find("Close"));
        session.StepUntil(() => session.Host.FindObjectOfType<SettingsScreen>() is null, "the settings page to close");
    }

    /// <summary>
    /// Finds the right answer by its flag, whatever the question is; null while no such view
    /// exists.
    /// </summary>
    private static ParentalDialogAnswerView? Answer(GameSession session) =>
        session.FindAll<ParentalDialogAnswerView>().FirstOrDefault(a => a.ParentalAnswer?.IsCorrect == true);
}
