using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The parents' page: on a panel over the dimmed menu, the sound, music and language buttons in a
/// row, below them the letter-sound switch with its two sides ("бэ" for the letter's name, "[б]"
/// for its sound) and the marker that stands at the chosen one, and at the bottom the account and
/// feedback buttons. Every button has its label under it.
/// </summary>
public static class SettingsScreenTemplate
{
    public const float Panel = 940f;
    private const float Round = 170f;

    public static SettingsScreen Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var template = ParentsViews.Popup(host, nameof(SettingsScreen), Panel, out var look);
        var close = ParentsViews.CloseButton(host, template, Panel);
        close.SceneObject.AddComponent<ClosePopupButton>();
        ParentsViews.Label(host, "Title", look, new Vector2(0f, 370f), "Settings/Title", "Для родителей", 64f);

        var sound = ParentsViews.Toggle(host, "Sound", template.Transform, new Vector2(-270f, 180f), Round, ParentsViews.Ui + "button_sound_on", ParentsViews.Ui + "button_sound_off");
        ParentsViews.Label(host, "SoundLabel", look, new Vector2(-270f, 60f), "Settings/Sound", "Звуки", 38f);
        var music = ParentsViews.Toggle(host, "Music", template.Transform, new Vector2(0f, 180f), Round, ParentsViews.Ui + "button_music_on", ParentsViews.Ui + "button_music_off");
        ParentsViews.Label(host, "MusicLabel", look, new Vector2(0f, 60f), "Settings/Music", "Музыка", 38f);
        var language = ShellViews.Button(host, "Language", template.Transform, Round, new Vector2(0.5f), new Vector2(270f, 180f), ParentsViews.Ui + "button_language", ParentsViews.Order + 3);
        ParentsViews.Label(host, "LanguageLabel", look, new Vector2(270f, 60f), "Settings/Language", "Язык", 38f);

        var screen = template.AddComponent<SettingsScreen>();
        LetterSound(host, template.Transform, look, screen);

        var auth = ShellViews.Button(host, "Account", template.Transform, 140f, new Vector2(0.5f), new Vector2(-200f, -250f), ParentsViews.Ui + "button_account", ParentsViews.Order + 3);
        ParentsViews.Label(host, "AccountLabel", look, new Vector2(-200f, -355f), "Settings/Account", "Войти", 34f);
        var feedback = ShellViews.Button(host, "Feedback", template.Transform, 140f, new Vector2(0.5f), new Vector2(200f, -250f), ParentsViews.Ui + "button_feedback", ParentsViews.Order + 3);
        ParentsViews.Label(host, "FeedbackLabel", look, new Vector2(200f, -355f), "Settings/Feedback", "Написать нам", 34f);

        screen.SoundButton = sound;
        screen.MusicButton = music;
        screen.LanguageButton = language;
        screen.AuthButton = auth;
        screen.AuthButtonControl = auth.GetComponent<Galvor.Controls.Control>();
        screen.FeedbackButton = feedback;
        return screen;
    }

    /// <summary>The switch is the whole row: a tap anywhere on it turns it over.</summary>
    private static void LetterSound(EngineHost host, Transform parent, Transform look, SettingsScreen screen)
    {
        ParentsViews.Label(host, "LetterSoundLabel", look, new Vector2(0f, -20f), "Settings/LetterSound", "Как звучат буквы", 36f);
        var row = ShellViews.Rect(host, "LetterSound", parent, new Vector2(640f, 130f), new Vector2(0.5f), new Vector2(0f, -110f));
        row.SceneObject.AddComponent<Galvor.Controls.Control>();
        var toggle = row.SceneObject.AddComponent<Galvor.Controls.Layout.LayoutToggle>();
        ShellViews.Picture(host, "Track", row.Transform, "Pictures/ui/progress_fill", 640f, ParentsViews.Order + 2, 128f).Transform.LocalScale = new Vector3(5f, 1.6f, 1f);
        var off = host.CreateObject("OffPlace", row.Transform);
        off.Transform.LocalPosition = new Vector3(-2.1f, 0f, 0f);
        var on = host.CreateObject("OnPlace", row.Transform);
        on.Transform.LocalPosition = new Vector3(2.1f, 0f, 0f);
        var marker = ShellViews.Picture(host, "Marker", row.Transform, ParentsViews.Ui + "switch_knob", 150f, ParentsViews.Order + 3);
        ParentsViews.Reading(host, "Name", off.Transform, Vector2.Zero, "бэ", 56f).SortingOrder = ParentsViews.Order + 5;
        ParentsViews.Reading(host, "Sound", on.Transform, Vector2.Zero, "[б]", 56f).SortingOrder = ParentsViews.Order + 5;
        ParentsViews.Label(host, "NameLabel", row.Transform, new Vector2(-210f, -105f), "Settings/LetterName", "название", 30f);
        ParentsViews.Label(host, "SoundLabel", row.Transform, new Vector2(210f, -105f), "Settings/LetterSoundOn", "звук", 30f);
        screen.SoundsToggle = toggle;
        screen.SoundsToggleState = marker.Transform;
        screen.SoundsToggleOff = off.Transform;
        screen.SoundsToggleOn = on.Transform;
    }
}
