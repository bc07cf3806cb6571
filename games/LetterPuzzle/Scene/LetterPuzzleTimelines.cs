using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The intro's timeline: the characters hop in turn, the letter shows and shakes, then explodes.</summary>
public static class LetterPuzzleTimelines
{
    public const double ShakeAt = 0.6d;
    public const double ExplodeAt = 2d;

    public static TimelineAsset Intro(string back, string front)
    {
        var asset = new TimelineAsset("LetterPuzzleIntro") { FixedDuration = 3d };
        var signals = asset.CreateTrack<SignalTrack>("Signals");
        signals.AddMarker(new SignalMarker(IntroCutsceneChapter.ShakeSignal, ShakeAt));
        signals.AddMarker(new SignalMarker(IntroCutsceneChapter.ExplodeSignal, ExplodeAt));
        asset.CreateTrack<AnimationTrack>(back).CreateClip(Hop("BackHop", 0.7f), 0.1d);
        asset.CreateTrack<AnimationTrack>(front).CreateClip(Hop("FrontHop", 0.5f), 1.5d);
        return asset;
    }

    /// <summary>The outro's timeline: confetti bursts over the letter and both characters hop for joy.</summary>
    public static TimelineAsset Outro(string back, string front, string confetti)
    {
        var asset = new TimelineAsset("LetterPuzzleOutro") { FixedDuration = 2.5d };
        asset.CreateTrack<ActivationTrack>(confetti).CreateClip(0d, 2.5d);
        asset.CreateTrack<AnimationTrack>(back).CreateClip(Hop("BackJoy", 0.8f), 0d);
        asset.CreateTrack<AnimationTrack>(front).CreateClip(Hop("FrontJoy", 0.8f), 0.3d);
        return asset;
    }

    /// <summary>A hop of the character's holder: up <paramref name="height"/> and down twice.</summary>
    public static AnimationClip Hop(string name, float height)
    {
        var clip = new AnimationClip(name) { Length = 1.2f };
        clip.SetCurve<Transform>(LetterPuzzleCharacters.HopPath, "LocalPosition.y", new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.3f, height), new Keyframe(0.6f, 0f), new Keyframe(0.9f, height * 0.6f), new Keyframe(1.2f, 0f)));
        return clip;
    }
}
