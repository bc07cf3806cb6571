using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.Speech;
using EduTumbli.GameCore.TextHighlight;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// The intro: the task letter, the word's picture in a bubble and the word with the letter marked
/// pop up while the task is said; the word is presented, then everything goes again. The word
/// stands on a light plate sized to it: its dark letters were hard to read on the space's night sky.
/// </summary>
public sealed class PlatformRunnerStartAnimation : Behaviour
{
    private ITaskSpeaker? _taskSpeaker;
    private ContentLoader? _loader;
    private Sequence? _sequence;

    public TextRenderer? Letter { get; set; }

    public TextCharacterHighlight? Word { get; set; }

    public SceneObject? Bubble { get; set; }

    public SpriteRenderer? BubbleImage { get; set; }

    /// <summary>The plate under the word, a sliced picture that shows with the word.</summary>
    public SpriteRenderer? WordPlate { get; set; }

    /// <summary>How much wider and taller than the word's letters the plate is, in the word's units.</summary>
    public Vector2 WordPlatePadding { get; set; } = new(0.8f, 0.8f);

    /// <summary>Seconds between the pop-up and the task.</summary>
    public float IntroPause1 { get; set; } = 2f;

    /// <summary>Seconds of the pop-up and of the going.</summary>
    public float PopTime { get; set; } = 0.45f;

    /// <summary>Whether the intro has run to its end.</summary>
    public bool Done { get; private set; }

    [Inject]
    public void Construct(ITaskSpeaker taskSpeaker, ContentLoader loader) => (_taskSpeaker, _loader) = (taskSpeaker, loader);

    /// <summary>Puts the round's letter, word and picture in place; the picture starts loading.</summary>
    public void SetContent(PlatformRunnerItemSet? content)
    {
        if (content is null)
        {
            return;
        }

        if (Letter is { } letter)
        {
            letter.Text = content.Letter.ToUpperInvariant();
        }

        if (BubbleImage?.GetComponent<ContentSprite>() is { } picture && picture.Address.Length == 0 && _loader is not null)
        {
            picture.Address = content.Image;
            picture.Inject(_loader);
        }

        Word?.SetContentUnits(content.Word.ToUpperInvariant(), content.Letter.ToUpperInvariant());
        if (WordPlate is { } plate && Word?.GetComponent<TextRenderer>() is { } text)
        {
            plate.Size = text.RenderedSize + WordPlatePadding;
        }
    }

    public async Promise ShowIntro(PlatformRunnerItemSet? content)
    {
        SetContent(content);
        SetShown(true);
        await Pop(true);
        await Timeline.Delay(IntroPause1);
        await _taskSpeaker!.SayTask();
        if (Word is { } word)
        {
            await word.Present(false);
        }

        var end = Pop(false);
        if (Word is { } shown)
        {
            await shown.HideAsync();
        }

        await end;
        SetShown(false);
        Done = true;
    }

    protected override void OnDestroyed() => _sequence?.Kill();

    private void SetShown(bool shown)
    {
        Letter?.SceneObject.SetActive(shown);
        Bubble?.SetActive(shown);
        Word?.SceneObject.SetActive(shown);
    }

    private Promise Pop(bool show)
    {
        _sequence?.Kill();
        var sequence = TweenManager.Of(Host).Sequence();
        foreach (var target in new[] { Letter?.Transform, Bubble?.Transform })
        {
            if (target is null)
            {
                continue;
            }

            target.LocalScale = show ? Vector3.Zero : Vector3.One;
            _ = sequence.Join(target.DoScale(show ? 1f : 0f, PopTime).SetEase(show ? Ease.OutBack : Ease.InBack));
        }

        _sequence = sequence.SetLink(SceneObject);
        return sequence.ToPromise();
    }
}
