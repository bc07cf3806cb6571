using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.Shared.Animation;

/// <summary>
/// Clips that move a "Look" child of an animator's object, the picture a character or a thing is
/// drawn by, while the object itself stays where the game put it.
/// </summary>
public static class LookClips
{
    /// <summary>A clip of the look's scale, rise (world units) and tilt (degrees) at the given times; it lasts until the last key.</summary>
    public static AnimationClip Clip(string look, string name, bool loop, params (float Time, float Scale, float Y, float Tilt)[] keys)
    {
        var clip = new AnimationClip(name) { Loop = loop, Length = keys[^1].Time };
        var scale = new AnimationCurve();
        var y = new AnimationCurve();
        var tilt = new AnimationCurve();
        foreach (var key in keys)
        {
            scale.AddKey(key.Time, key.Scale);
            y.AddKey(key.Time, key.Y);
            tilt.AddKey(key.Time, key.Tilt);
        }

        clip.SetCurve<Transform>(look, "LocalScale.x", scale);
        clip.SetCurve<Transform>(look, "LocalScale.y", scale);
        clip.SetCurve<Transform>(look, "LocalPosition.y", y);
        clip.SetCurve<Transform>(look, "LocalEulerAngles.z", tilt);
        return clip;
    }
}
