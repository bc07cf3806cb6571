namespace Tumbli.Engine.Animation.Binding;

/// <summary>A clip curve tied to the object and member it drives under one root.</summary>
internal readonly record struct BoundCurve(AnimationCurve Curve, object Target, MemberAccessor Accessor, int Channel);
