using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>A button the overlay-and-hand tutorial can point at: its holes, its tap area, where the hand points and where a tap counts.</summary>
public interface IMainMenuTutorialButton
{
    IMainMenuTutorialMaskTarget[] MaskRenderers { get; }

    LayoutRectPointerEvents ClickButton { get; }

    Transform TutorialTarget { get; }

    /// <summary>World rectangles on the screen plane (x, y, width, height) in which a tap counts as a tap on the button.</summary>
    Rect[] GetClickRects();
}
