using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// The cloud scene's three timelines: the opening, in which each letter's cloud drifts in from the
/// left a little after the one before; the rainbow ending; and the sleep ending of the last round,
/// in which night falls and the character walks to its bed and lies down under the blanket.
/// </summary>
public static class CloudTimelines
{
    public const int StartOutputs = 5;
    public const float DriftFrom = -15f;

    public static TimelineAsset Start()
    {
        var asset = new TimelineAsset("CloudStart");
        for (var i = 0; i < StartOutputs; i++)
        {
            var lift = 0.075f * i;
            var clip = new AnimationClip($"Cloud{i}Drift") { Length = 1f };
            clip.SetCurve<Transform>("View", "LocalPosition.x", new AnimationCurve(new Keyframe(0f, DriftFrom), new Keyframe(lift, DriftFrom), new Keyframe(lift + 0.7f, 0f)));
            clip.SetCurve<Transform>("View", "LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(lift, 0.6f), new Keyframe(lift + 0.45f, -0.15f), new Keyframe(lift + 0.7f, 0f)));
            asset.CreateTrack<AnimationTrack>($"Cloud{i}").CreateClip(clip, 0d);
        }

        return asset;
    }

    /// <summary>The rainbow shows and the character hops for joy; <paramref name="feet"/> is where its holder stands.</summary>
    public static TimelineAsset Simple(string character, Vector3 feet)
    {
        var asset = new TimelineAsset("CloudRainbow") { FixedDuration = 4.5d };
        asset.CreateTrack<ActivationTrack>("Rainbow").CreateClip(0d, 4.5d);
        var hop = new AnimationClip("Hop") { Length = 1.2f };
        var y = feet.Y;
        hop.SetCurve<Transform>("", "LocalPosition.y", new AnimationCurve(new Keyframe(0f, y), new Keyframe(0.3f, y + 0.7f), new Keyframe(0.6f, y), new Keyframe(0.9f, y + 0.4f), new Keyframe(1.2f, y)));
        asset.CreateTrack<AnimationTrack>(character).CreateClip(hop, 0.2d);
        return asset;
    }

    /// <summary>Night, the bed, the walk from <paramref name="feet"/> to <paramref name="inBed"/> (where the feet lie), lying down, the blanket.</summary>
    public static TimelineAsset Sleep(string character, Vector3 feet, Vector3 inBed)
    {
        var asset = new TimelineAsset("CloudSleep") { FixedDuration = 6d };
        asset.CreateTrack<ActivationTrack>("Night").CreateClip(0d, 6d);
        asset.CreateTrack<ActivationTrack>("Bed").CreateClip(0d, 6d);
        asset.CreateTrack<ActivationTrack>("Blanket").CreateClip(2.2d, 3.8d);
        var walk = new AnimationClip("ToBed") { Length = 2.2f };
        walk.SetCurve<Transform>("", "LocalPosition.x", new AnimationCurve(new Keyframe(0f, feet.X), new Keyframe(0.4f, feet.X), new Keyframe(1.8f, inBed.X)));
        walk.SetCurve<Transform>("", "LocalPosition.y", new AnimationCurve(new Keyframe(0f, feet.Y), new Keyframe(0.4f, feet.Y), new Keyframe(1.1f, Math.Max(feet.Y, inBed.Y) + 0.8f), new Keyframe(1.8f, inBed.Y)));
        walk.SetCurve<Transform>("", "LocalEulerAngles.z", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1.8f, 0f), new Keyframe(2.2f, 90f)));
        asset.CreateTrack<AnimationTrack>(character).CreateClip(walk, 0d);
        return asset;
    }
}
