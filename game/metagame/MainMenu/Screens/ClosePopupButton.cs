/*
 * Hooks the click of the pointer-events component on its own object while it lives; each click
 * then searches up the parents for a screen and closes it.
 */
using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>The cross of a popup: closes the nearest screen it sits in, animated.</summary>
public sealed class ClosePopupButton : Behaviour
{
    private LayoutRectPointerEvents? _events;

    protected override void OnCreated()
    {
        _events = GetComponent<LayoutRectPointerEvents>();
        if (_events is not null)
        {
            _events.Click += OnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.Click -= OnClick;
        }
    }

    /// <summary>
    /// With no screen among the parents, the click does nothing.
    /// </summary>
    private void OnClick(LayoutPointerEventArgs args) => GetComponentInParent<ScreenWithoutPayload>(true)?.Close(true);
}
