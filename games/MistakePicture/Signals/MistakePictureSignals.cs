using System.Numerics;
using EduTumbli.EduGames.MistakePicture.Controllers;

namespace EduTumbli.EduGames.MistakePicture.Signals;

/// <summary>A tap on the picture: on a mistake (<paramref name="Item"/>, at its position) or beside every mistake (none, at the tap's world point).</summary>
public sealed record ClickOnSignal(MistakePictureItem? Item, Vector3 ClickPosition);

/// <summary>A mistake was found; its sun flies from <paramref name="ClickPosition"/>.</summary>
public sealed record ItemFoundSignal(MistakePictureItem FoundItem, Vector3 ClickPosition);

/// <summary>A part other than the last is finished: taps are off.</summary>
public sealed record LevelPartFinishSignal;

/// <summary>The last part is finished: taps are off for good.</summary>
public sealed record GameFinishSignal;

/// <summary>The next part is ready: taps are on.</summary>
public sealed record StartNewLevelPartSignal;
