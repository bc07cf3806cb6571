using EduTumbli.EduGames.Shadows.Controllers;

namespace EduTumbli.EduGames.Shadows.Signals;

/// <summary>The finger went down on an animal.</summary>
public sealed record DragStartSignal(DraggableAnimal Item);

/// <summary>The finger that held an animal was lifted.</summary>
public sealed record DropSignal(DraggableAnimal Item);

/// <summary>The round's outro is over: the scene run may end.</summary>
public sealed record GameFinishSignal;

/// <summary>An animal was matched with its cloud (declared for listeners; the round does not fire it).</summary>
public sealed record CorrectMatchSignal(DraggableAnimal Item, SilhouetteCloud Target);

/// <summary>An animal was let go on another animal's cloud (declared for listeners; the round does not fire it).</summary>
public sealed record WrongMatchSignal(DraggableAnimal Item, SilhouetteCloud Target);
