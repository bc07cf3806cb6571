using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// The panel of slots at the top of the screen: it slides out of view ("up") before the picture moves
/// on and slides in again ("down") with the silhouettes of the next part, with its sounds.
/// </summary>
public sealed class HiddenObjectItemIconsLevelPanel : Behaviour
{
    private HiddenObjectSoundsService? _soundsService;

    public IReadOnlyList<HiddenObjectItemIcon> ItemsIcons { get; set; } = [];

    public Animator? Animator { get; set; }

    public string UpTrigger { get; set; } = "up";

    public string DownTrigger { get; set; } = "down";

    public float TransitionTime { get; set; } = 0.5f;

    public float MoveDownSoundInterval1 { get; set; } = 0.7f;

    public float MoveDownSoundInterval2 { get; set; } = 0.2f;

    public HiddenObjectSoundsService? SoundsService => _soundsService;

    /// <summary>Whether the panel was last slid in.</summary>
    public bool IsDown { get; private set; }

    [Inject]
    public void Construct(HiddenObjectSoundsService soundsService) => _soundsService = soundsService;

    public async Promise MoveUp()
    {
        _soundsService?.PlayUiMove();
        Animator?.SetTrigger(UpTrigger);
        IsDown = false;
        await Timeline.Delay(TransitionTime);
    }

    /// <summary>Slides the panel in; with <paramref name="sound"/> its slide and silhouette sounds follow, going on after it is in.</summary>
    public async Promise MoveDown(bool sound)
    {
        if (sound)
        {
            SceneObject.Promise(PlayMoveDownSounds, PromiseMode.Single);
        }

        Animator?.SetTrigger(DownTrigger);
        IsDown = true;
        await Timeline.Delay(TransitionTime);
    }

    public void ResetPanel()
    {
        foreach (var icon in ItemsIcons)
        {
            icon.Clear();
        }
    }

    /// <summary>The slide, then three silhouette sounds, whatever the number of slots.</summary>
    public async Promise PlayMoveDownSounds()
    {
        _soundsService?.PlayUiMove();
        await Timeline.Delay(MoveDownSoundInterval1);
        for (var i = 0; i < 3; i++)
        {
            _soundsService?.PlayShowItem();
            await Timeline.Delay(MoveDownSoundInterval2);
        }
    }
}
