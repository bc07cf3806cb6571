using Galvor.Core;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>The dimming layer behind the celebration's bubbles.</summary>
public sealed class FinishGameBubblesBlackoutAnimator : BoolAnimator;
