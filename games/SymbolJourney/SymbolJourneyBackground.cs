using EduTumbli.Backgrounds;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>A journey's scrolling landscape: its scroll stops while a caught picture is shown (and the screen darkens), and runs on at its speed afterwards.</summary>
public sealed class SymbolJourneyBackground : Behaviour
{
    private float _sideScrollOriginalSpeed;

    public event Action? OnDarkenScreen;

    public event Action? OnLightenScreen;

    public IReadOnlyList<SymbolJourneyToyTween> SpaceToys { get; set; } = [];

    public SideScrollController? SideScroll { get; set; }

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        if (SideScroll is { } scroll)
        {
            _sideScrollOriginalSpeed = scroll.Speed;
            scroll.SetSpeed(0f);
        }

        IsPaused = true;
        OnDarkenScreen?.Invoke();
    }

    public void Resume()
    {
        SideScroll?.SetSpeed(_sideScrollOriginalSpeed);
        IsPaused = false;
        OnLightenScreen?.Invoke();
    }
}
