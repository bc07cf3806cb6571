using Tumbli.Engine.Animation;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The catalogue's stickers that move by themselves, by sticker id: a duck that rocks on its water,
/// a chick and a frog that hop, a heron that pecks.
/// </summary>
public static class AnimatedStickers
{
    public static readonly IReadOnlyDictionary<string, StickerTemplate> Templates = new Dictionary<string, StickerTemplate>(StringComparer.Ordinal)
    {
        ["sticker_duck"] = new("Pictures/words/duck", () => Rock("DuckSticker")),
        ["sticker_chick"] = new("Pictures/words/chick", () => Hop("ChickSticker", 0.7f, 0.16f)),
        ["sticker_frog"] = new("Pictures/words/frog", () => Hop("FrogSticker", 1.1f, 0.24f)),
        ["sticker_heron"] = new("Pictures/words/heron", () => Peck("HeronSticker")),
    };

    /// <summary>The template of a sticker that moves; none for the stickers that do not.</summary>
    public static StickerTemplate? Of(string id) => Templates.GetValueOrDefault(id);

    private static AnimatorController Hop(string name, float length, float height) => StickerTemplate.Loop(
        name,
        length,
        ("LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.4f, height), new Keyframe(length * 0.8f, 0f), new Keyframe(length, 0f))),
        ("LocalScale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(length * 0.4f, 1.05f), new Keyframe(length * 0.82f, 0.9f), new Keyframe(length, 1f))));

    private static AnimatorController Rock(string name) => StickerTemplate.Loop(
        name,
        1.6f,
        ("LocalEulerAngles.z", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 9f), new Keyframe(0.8f, 0f), new Keyframe(1.2f, -9f), new Keyframe(1.6f, 0f))),
        ("LocalPosition.y", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.4f, 0.08f), new Keyframe(0.8f, 0f), new Keyframe(1.2f, 0.08f), new Keyframe(1.6f, 0f))));

    private static AnimatorController Peck(string name) => StickerTemplate.Loop(
        name,
        2f,
        ("LocalEulerAngles.z", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1.2f, 0f), new Keyframe(1.45f, -14f), new Keyframe(1.6f, -10f), new Keyframe(1.75f, -14f), new Keyframe(2f, 0f))));
}
