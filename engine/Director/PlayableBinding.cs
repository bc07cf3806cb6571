namespace Tumbli.Engine.Director;

/// <summary>One output of a timeline: a track, known by its stream name, to bind an object to.</summary>
public readonly record struct PlayableBinding(string StreamName, TrackAsset SourceObject, Type OutputTargetType);
