using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>The scene side of a dimming layer: its show and hide animation and the button that catches taps.</summary>
public interface IDialogBlackoutView
{
    BoolAnimator Animator { get; }

    DialogButton Button { get; }

    SceneObject SceneObject { get; }
}
