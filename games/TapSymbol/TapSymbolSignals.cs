namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>The intro candy's flight is far enough along for the sound button to grow.</summary>
public sealed record IntroCandyCompletedSignal;

/// <summary>The sound button has grown far enough for the rush to start.</summary>
public sealed record IntroSoundButtonCompletedSignal;

/// <summary>A candy with the letter was tapped.</summary>
public sealed record CorrectCandyClickSignal(Candy Candy);

/// <summary>A candy without a letter was tapped.</summary>
public sealed record IncorrectCandyClickSignal(Candy Candy);

/// <summary>A candy leaves the field: fallen out of the area, or landed in the can.</summary>
public sealed record DeactivateCandySignal(Candy Candy);

/// <summary>An animal is at the end of its walk.</summary>
public sealed record DeactivateAnimalSignal(Animal Animal);
