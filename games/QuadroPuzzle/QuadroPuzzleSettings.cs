/*
 * Holds the round's tuning as public fields with defaults, so a caller can change single values
 * and pass the object to QuadroPuzzleScene.Build, which otherwise makes a fresh one. Only
 * durations, delays and wait times are seconds; vibratos, loops and rotations are whole counts.
 */
using System.Numerics;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The quarter game's tuning; lengths are seconds.</summary>
public sealed class QuadroPuzzleSettings
{
    public float PuzzleImageScaleFactor = 0.6f;
    public float OutroFinishDelay = 1.5f;
    public int PiecesRotationsMin = 2;
    public int PiecesRotationsMax = 3;
    public Ease PieceRotateEase = Ease.InOutExpo;
    public float PieceRotateDuration = 0.4f;
    public float PieceBlackoutBlendDuration = 0.4f;
    public float PieceRotateScaleDuration = 0.4f;
    /// <summary>
    /// Negative on x and y, so the punch shrinks the quarter instead of swelling it.
    /// </summary>
    public Vector3 PieceRotateScalePower = new(-0.25f, -0.25f, 0f);
    public int PieceRotateScaleVibrato = 3;
    public float CloudIntroPunchScale = 0.025f;
    public float CloudIntroPunchDuration = 0.8f;
    public int CloudIntroPunchVibrato = 1;
    public float CloudBounceIntroWaitTime = 1f;
    public float CloudBounceWaitTime = 5f;
    public int CloudBounceLoops = 2;
    public float LetterPunchScale = 0.05f;
    public float LetterPunchDuration = 0.6f;
    public int LetterPunchVibrato = 4;
}
