using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>A tablecloth's tap: a pointer-up on it counts only while it is switched on (off from a drag's start to its end).</summary>
public sealed class BirthdayCelebrateTableclothTap : Behaviour
{
    private bool _enabled;
    private bool _subscribed;

    public event Action? Tap;

    public LayoutRectPointerEvents? PointerEvents { get; set; }

    public void Subscribe()
    {
        if (PointerEvents is null)
        {
            return;
        }

        if (!_subscribed)
        {
            _subscribed = true;
            PointerEvents.Up += OnUp;
        }

        PointerEvents.IsInteractive = true;
    }

    public void UnSubscribe()
    {
        if (_subscribed && PointerEvents is not null)
        {
            _subscribed = false;
            PointerEvents.Up -= OnUp;
        }
    }

    public void SetEnabled(bool value) => _enabled = value;

    public void OnUp(LayoutPointerEventArgs args)
    {
        if (_enabled)
        {
            Tap?.Invoke();
        }
    }
}
