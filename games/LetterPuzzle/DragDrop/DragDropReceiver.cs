using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Marks a place that can take a dropped piece; its object carries the collider the piece touches.</summary>
public sealed class DragDropReceiver : Behaviour;

/// <summary>A drop's judgement: the dragged piece and the receiver it concerns (none for a drop on no place).</summary>
public readonly record struct DragDropReceiverEventArgs(DragDrop dragDrop, DragDropReceiver? receiver);

public delegate void DragDropReceiversEvent(DragDropReceiverEventArgs args);
