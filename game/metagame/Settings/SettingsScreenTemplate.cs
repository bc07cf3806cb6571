using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The parents' page: on a panel over the dimmed menu, the sound, music and language buttons in a
/// row; below them the letter-sound switch, two tiles ("бэ" for the letter's name, "[б]" for its
/// sound) with the check mark standing at the chosen one; at the bottom the account and feedback
/// buttons. Every button has its label.
/// </summary>
public static class SettingsScreenTemplate
{
    public static readonly Vector2 Panel = new(1240f, 960f);

    private const float Round = 170f;
    private const float Small = 120f;
    private const float LetterTile = 180f;

    public static SettingsScreen Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var template = ParentsViews.Popup(host, nameof(SettingsScreen), Panel, out var look);
        ParentsViews.CloseButton(host, template, Panel).SceneObject.AddComponent<ClosePopupButton>();
        ParentsViews.Label(host, "Title", look, new Vector2(0f, 380f), "Settings/Title", "Для родителей", 62f);

        var sound = ParentsViews.Toggle(host, "Sound", template.Transform, new Vector2(-360f, 220f), Round, ParentsViews.Ui + "button_sound_on", ParentsViews.Ui + "button_sound_off");
        ParentsViews.Label(host, "SoundLabel", look, new Vector2(-360f, 100f), "Settings/Sound", "Звуки", 40f);
        var music = ParentsViews.Toggle(host, "Music", template.Transform, new Vector2(0f, 220f), Round, ParentsViews.Ui + "button_music_on", ParentsViews.Ui + "button_music_off");
        ParentsViews.Label(host, "MusicLabel", look, new Vector2(0f, 100f), "Settings/Music", "Музыка", 40f);
        var language = ParentsViews.Button(host, "Language", template.Transform, Round, new Vector2(360f, 220f), "button_language");
        ParentsViews.Label(host, "LanguageLabel", look, new Vector2(360f, 100f), "Settings/Language", "Язык", 40f);

        var screen = template.AddComponent<SettingsScreen>();
        LetterSound(host, template.Transform, look, screen);

        var auth = ParentsViews.Button(host, "Account", template.Transform, Small, new Vector2(-380f, -345f), "button_account");
        ParentsViews.Label(host, "AccountLabel", look, new Vector2(-255f, -345f), "Settings/Account", "Войти", 38f);
        var feedback = ParentsViews.Button(host, "Feedback", template.Transform, Small, new Vector2(90f, -345f), "button_feedback");
        ParentsViews.Label(host, "FeedbackLabel", look, new Vector2(300f, -345f), "Settings/Feedback", "Написать нам", 38f);
        ParentsViews.Blocker(host, template);

        screen.SoundButton = sound;
        screen.MusicButton = music;
        screen.LanguageButton = language;
        screen.AuthButton = auth;
        screen.AuthButtonControl = auth.GetComponent<Control>();
        screen.FeedbackButton = feedback;
        return screen;
    }

    /// <summary>The switch is the whole row of the two tiles: a tap on it turns it to the other side.</summary>
    private static void LetterSound(EngineHost host, Transform parent, Transform look, SettingsScreen screen)
    {
        ParentsViews.Label(host, "LetterSoundLabel", look, new Vector2(0f, -5f), "Settings/LetterSound", "Как звучат буквы", 40f);
        var row = ShellViews.Rect(host, "LetterSound", parent, new Vector2(560f, 220f), new Vector2(0.5f), new Vector2(0f, -145f));
        row.SceneObject.AddComponent<Control>();
        var toggle = row.SceneObject.AddComponent<LayoutToggle>();
        var off = Side(host, row.Transform, "Name", -150f, "бэ", "Settings/LetterName", "название");
        var on = Side(host, row.Transform, "Sound", 150f, "[б]", "Settings/LetterSoundOn", "звук");
        var marker = ShellViews.Picture(host, "Marker", row.Transform, ParentsViews.Ui + "passed_mark", 80f, ParentsViews.Order + 6);
        screen.SoundsToggle = toggle;
        screen.SoundsToggleState = marker.Transform;
        screen.SoundsToggleOff = off;
        screen.SoundsToggleOn = on;
    }

    /// <summary>One side's tile with its letter and label; gives the place of the mark at its corner.</summary>
    private static Transform Side(EngineHost host, Transform row, string name, float x, string letter, string term, string label)
    {
        var side = host.CreateObject(name, row);
        side.Transform.LocalPosition = new Vector3(x / 100f, 0.1f, 0f);
        ShellViews.Picture(host, "Tile", side.Transform, ParentsViews.Ui + "letter_tile", LetterTile, ParentsViews.Order + 3);
        var text = ParentsViews.Label(host, "Letter", side.Transform, Vector2.Zero, "", letter, 72f, 0f, ParentsViews.Plum);
        text.SortingOrder = ParentsViews.Order + 5;
        ParentsViews.Label(host, "Label", side.Transform, new Vector2(0f, -115f), term, label, 32f).Alignment = TextAlignment.MiddleCenter;
        var place = host.CreateObject("MarkPlace", side.Transform);
        place.Transform.LocalPosition = new Vector3(0.7f, 0.7f, 0f);
        return place.Transform;
    }
}
