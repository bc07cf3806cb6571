using Galvor.Core;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>A tile that pops in and out in its screen's cascade; its world position tells whether it is in view.</summary>
public interface IScrollItemAnimator
{
    bool ForceVisible { get; }

    Transform Transform { get; }

    /// <summary>True is shown.</summary>
    BoolAnimator Animator { get; }
}
