using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.TextHighlight;
using Galvor.Core.Asyncs;
using Galvor.Game.Coloring.ColoringRLE;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduGames.Coloring;

/// <summary>
/// Colour the word's picture: every area carries the letter as its title (hidden once the area is
/// filled) and every colour button shows it; at the end the finish phrase is said, the word is shown
/// with its letter highlighted and then said. The letter is asked for between the two, but the finish
/// phrase still holds the voice then, and a letter is never said over a busy voice, so the child
/// hears the finish phrase and the word. The word goes before the round's end.
/// </summary>
public sealed class ColoringPictureScenario : ColoringRLEScenario
{
    private AudioMapService? _audioMap;
    private string _wordSound = "";

    public float FinishTimeout { get; set; } = 5f;

    /// <summary>The word shown at the end; enabled by the finish.</summary>
    public TextCharactersAnimator? WordController { get; set; }

    /// <summary>What jumps for joy when the picture is coloured: the picture.</summary>
    public Transform? CompleteTarget { get; set; }

    public override string ConfigFileName => CurrentRound!.PictureFileName;

    public string WordSound => _wordSound;

    [Inject]
    public void InjectAudioMap(AudioMapService audioMap) => _audioMap = audioMap;

    /// <summary>The word as its voice clip is named: every blank an underscore.</summary>
    public static string ConvertWordToFileNaming(string word) => (word ?? "").Replace(' ', '_');

    protected override async Promise AfterLoad()
    {
        var round = CurrentRound!;
        foreach (var color in Controller.GetColors())
        {
            Controller.SetColorTitle(color, round.Letter);
        }

        Controller.ShowAreaTitles();
        _wordSound = ConvertWordToFileNaming(round.Word);
        Controller.SetButtonTexts(round.Letter);
        WordController?.SetText(round.Word.ToUpperInvariant(), round.Letter.ToUpperInvariant());
        await _audioMap!.Load(_wordSound);
    }

    protected override void OnAreaClick(ColoringRuntimeArea area, bool isCorrect, bool isColorComplete)
    {
        if (isCorrect)
        {
            Controller.SetColorTitleVisible(area.Id, false);
        }
    }

    protected override async Promise Finish()
    {
        SceneObject.Promise(SayFinishAsync, PromiseMode.Single);
        if (CompleteTarget is { } target)
        {
            await target.DoPunchScale(new System.Numerics.Vector3(0.12f, 0.12f, 0f), 0.6f).SetLink(SceneObject).ToPromise();
        }

        if (WordController is { } word)
        {
            word.SceneObject.SetActive(true);
        }

        SceneObject.Promise(PlayWord, PromiseMode.Single);
        await Timeline.Delay(FinishTimeout);

        // The round's end comes next, its bar across the top where the word stands.
        WordController?.SceneObject.SetActive(false);
    }

    public async Promise PlayWord()
    {
        await SayLetterAsync();
        await _audioMap!.TryPlayWord(_wordSound);
    }
}
