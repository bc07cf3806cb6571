using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>A drag of a picture has begun.</summary>
public sealed record BeginDragSignal(TypeSorterDrag Drag);

/// <summary>A drag of a picture has ended: the picture and its object.</summary>
public sealed record EndDragSignal(SubjectImage SubjectImage, SceneObject Dragged);

/// <summary>A picture was let go over the zone of its kind.</summary>
public sealed record DropSignal(SceneObject Subject, Vector3 TargetPosition, SceneObject TargetObject, string ItemType);

/// <summary>A picture was let go over the zone of the other kind.</summary>
public sealed record WrongSignal(SceneObject Zone, string WrongItemType, string RightItemType);

/// <summary>The picture should go back.</summary>
public sealed record ReturnSignal(SceneObject Subject);

/// <summary>The picture has landed in the zone.</summary>
public sealed record DropFinishSignal(SceneObject TargetObject);

/// <summary>One more picture placed.</summary>
public sealed record UpdateProgressBarSignal;
