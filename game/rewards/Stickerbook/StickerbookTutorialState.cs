/*
 * Names the hand StickerbookMenuTutorial shows: drag, tap or none.
 */
namespace EduTumbli.Stickerbook;

public enum StickerbookTutorialState
{
    None = 0,
    DragDrop = 1,
    Tap = 2,
}
