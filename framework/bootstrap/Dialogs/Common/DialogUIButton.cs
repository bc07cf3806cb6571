using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>
/// A dialog button pressed with the pointer: a click that the event system delivers to its object
/// (found by a <see cref="Views.DialogHitArea"/> on the same object) raises <see cref="DialogButton.Click"/>.
/// While pressed the button shrinks a little, so a finger sees it was hit.
/// </summary>
public class DialogUIButton : DialogButton, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.94f;
    private Vector3 _restScale = Vector3.One;
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            eventData.Use();
            InvokeClick();
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable || _pressed)
        {
            return;
        }

        _pressed = true;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnDisabled() => Release();

    private void Release()
    {
        if (_pressed)
        {
            _pressed = false;
            Transform.LocalScale = _restScale;
        }
    }
}
