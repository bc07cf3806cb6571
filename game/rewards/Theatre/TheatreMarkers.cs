using Tumbli.Engine.Director;

namespace EduTumbli.Theatre;

/// <summary>Shows a picture in the character's speech bubble, hidden again after <see cref="HideDelay"/> seconds.</summary>
public sealed class BubbleMarker : Marker
{
    public BubbleType BubbleIndex { get; init; }

    public float HideDelay { get; init; } = 3f;
}

/// <summary>Shows an emotion sign over the character for <see cref="HideDelay"/> seconds.</summary>
public sealed class EmotionMarker : Marker
{
    public EmotionType EmotionIndex { get; init; }

    public float HideDelay { get; init; } = 5f;
}

/// <summary>Changes the character's mouth.</summary>
public sealed class FaceExpressionMarker : Marker
{
    public FaceExpressionType ExpressionIndex { get; init; }
}

/// <summary>Puts the character at another sorting order: in front of or behind the scenery.</summary>
public sealed class LayerMarker : Marker
{
    public int TargetLayer { get; init; }
}

/// <summary>Moves the character under its new parent, where it stands.</summary>
public sealed class ParentMarker : Marker;
