namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>A part of the cloud was tapped away.</summary>
public sealed record CloudPartClearedSignal;

/// <summary>Every quarter turns itself out of place, then calls the action.</summary>
public sealed record QuadroPuzzlePieceScrambleRequestSignal(Action OnPieceScrambleFinished);

/// <summary>A quarter starts a turn; whether it will stand upright after it, and whether the child turned it.</summary>
public sealed record QuadroPuzzlePieceRotateStartedSignal(int Id, bool WillHaveCorrectAngle, bool ByPlayer);

/// <summary>The quarters give way to the whole picture.</summary>
public sealed record QuadroPuzzlePieceDeactivateSignal;

/// <summary>Whether the quarters take taps.</summary>
public sealed record QuadroPuzzlePieceSwitchInteractiveSignal(bool Value);
