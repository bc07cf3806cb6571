using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace EduTumbli.Stickerbook;

/// <summary>A page button of the sticker menu: on the press it moves the menu a page down or up.</summary>
public sealed class StickerbookPageButton : Behaviour, IPointerDownHandler
{
    public StickerbookMenu? Menu { get; set; }

    public bool Down { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Down)
        {
            Menu?.GoDown();
        }
        else
        {
            Menu?.GoUp();
        }
    }
}
