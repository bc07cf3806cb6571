namespace Galvor.Controls.Layout;

/// <summary>What a node build hands to the interactive components it registers.</summary>
public readonly record struct LayoutNodeBuildArgs(ScaleTweenAnimatorArgs? ScaleTweenAnimatorArgs, LayoutAudio? LayoutAudio, bool ListenDestroy);
