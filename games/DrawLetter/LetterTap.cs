using System.Numerics;
using EduTumbli.GameCore.AudioMap;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The shown letter answers a tap with a punch and its name. A tap while the punch still plays does
/// nothing at all, so a quick double tap says the letter once. Off until the scene enables it.
/// </summary>
public sealed class LetterTap : Behaviour, IPointerDownHandler
{
    private AudioMapService? _audioMap;
    private string _letter = string.Empty;
    private bool _enabled;
    private bool _blocked;

    public float PunchPower { get; set; } = 0.3f;

    public float PunchTime { get; set; } = 0.5f;

    public int PunchVibrato { get; set; } = 3;

    public string Letter
    {
        get => _letter;
        set => _letter = value ?? string.Empty;
    }

    public bool IsEnabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public bool Blocked => _blocked;

    [Inject]
    public void Construct(AudioMapService audioMap) => _audioMap = audioMap;

    public void Init(string letter) => Letter = letter;

    public void Enable() => _enabled = true;

    public void Disable() => _enabled = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_enabled || _blocked)
        {
            return;
        }

        SceneObject.Promise(Punch, PromiseMode.Single);
        _ = _audioMap?.PlayCharacter(_letter);
    }

    private async Promise Punch()
    {
        _blocked = true;
        try
        {
            await Transform.DoPunchScale(new Vector3(PunchPower), PunchTime, PunchVibrato, 1f);
        }
        finally
        {
            _blocked = false;
        }
    }
}
