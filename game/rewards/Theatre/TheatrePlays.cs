using System.Numerics;

namespace EduTumbli.Theatre;

/// <summary>
/// The plays of the "Theatre" sheet. A merry concert: the bear wants to sing, the frog joins in but
/// forgets the words, the cat plays the drum, and it all ends with tea and jam. A forest party: the
/// hedgehog brings berries, the squirrel nuts, the fox knocks and is welcomed, it snows, and the
/// friends warm up with soup. The singers dress up for the concert and take it all off for tea; in
/// the forest the audience walks in through the bushes and the wind blows leaves about until the
/// soup is served.
/// </summary>
public static class TheatrePlays
{
    public const string Pictures = "Pictures/rewards/theatre/";
    public const string Words = "Pictures/words/";

    public static readonly TheatrePlay Concert = new()
    {
        Id = "theatre_1",
        Scene = "Theatre1",
        Backdrop = Pictures + "stage_meadow",
        Scenery =
        [
            new(Words + "sun", new Vector3(5.2f, 3.2f, 0f), 200f),
            new(Pictures + "cloud", new Vector3(-3f, 3.4f, 0f), 260f, Drifts: true),
            new(Pictures + "cloud", new Vector3(2f, 2.8f, 0f), 200f, Drifts: true),
            new(Words + "tree", new Vector3(-5.4f, 0.6f, 0f), 360f),
            new(Words + "tree", new Vector3(6.2f, 0.4f, 0f), 300f),
            new(Words + "daisy", new Vector3(-1.5f, -0.9f, 0f), 110f),
            new(Words + "drum", new Vector3(5.4f, -2.9f, 0f), 150f),
        ],
        Actors =
        [
            new("bear", Words + "bear", -3.6f, -12f) { Mouth = new(1.05f, 0.02f), Costume = new(Pictures + "costume_bow_tie", new(0.72f, -0.42f), 80f) },
            new("frog", Words + "frog", 0.2f, 12f, 2.4f) { Mouth = new(0f, -0.02f), Costume = new(Pictures + "costume_party_hat", new(0f, 1.05f), 90f) },
            new("cat", Words + "cat", 3.8f, 12f, 2.6f) { Mouth = new(0f, -0.12f), Costume = new(Pictures + "costume_bow_tie", new(0f, -0.42f), 64f) },
        ],
        Lines =
        [
            new("bear", BubbleType.NOTES, EmotionType.JOY, Cue: TheatreScene.CostumeOn + "bear"),
            new("frog", BubbleType.FRIENDS, EmotionType.LOVE, Jump: true, Cue: TheatreScene.CostumeOn + "frog"),
            new("bear", BubbleType.FRIENDS, EmotionType.JOY),
            new("cat", BubbleType.NOTES, EmotionType.IDEA, Jump: true, Cue: TheatreScene.CostumeOn + "cat"),
            new("frog", BubbleType.DREAM, EmotionType.SADNESS, FaceExpressionType.SAD),
            new("bear", BubbleType.NOTES, EmotionType.IDEA),
            new("frog", BubbleType.NOTES, EmotionType.JOY, Jump: true, Proud: true),
            new("cat", BubbleType.TEA, EmotionType.LOVE, Cue: TheatreScene.CostumesOff),
        ],

        // The tea party that the costumes make way for.
        AfterCostumes =
        [
            new(Words + "kettle", new Vector3(-1.5f, -3f, 0f), 130f),
            new(Words + "cup", new Vector3(0.2f, -3.1f, 0f), 110f),
            new(Words + "jam", new Vector3(1.9f, -3.05f, 0f), 115f),
        ],
    };

    public static readonly TheatrePlay ForestParty = new()
    {
        Id = "theatre_2",
        Scene = "Theatre2",
        Backdrop = Pictures + "stage_forest",
        Scenery =
        [
            new(Pictures + "cloud", new Vector3(-4f, 3.3f, 0f), 240f, Drifts: true),
            new(Pictures + "cloud", new Vector3(3f, 3f, 0f), 200f, Drifts: true),
            new(Words + "fir_tree", new Vector3(-5.6f, 0.8f, 0f), 380f),
            new(Words + "fir_tree", new Vector3(-3.4f, 1.4f, 0f), 260f),
            new(Words + "fir_tree", new Vector3(5.8f, 0.8f, 0f), 360f),
            new(Words + "mushroom", new Vector3(1.8f, -1f, 0f), 120f),
            new(Words + "house", new Vector3(3.4f, 0.9f, 0f), 240f),
        ],
        Actors =
        [
            new("hedgehog", Words + "hedgehog", -3.8f, -12f, 2.4f) { Mouth = new(0.72f, -0.22f) },
            new("squirrel", Words + "squirrel", 0f, -12f, 2.6f) { Mouth = new(0.5f, 0.28f) },
            new("fox", Words + "fox", 3.8f, 12f, 2.8f) { Mouth = new(0f, 0f) },
        ],
        Lines =
        [
            new("hedgehog", BubbleType.BERRIES, EmotionType.JOY),
            new("squirrel", BubbleType.NUTS_BERRIES, EmotionType.JOY, Jump: true),
            new("fox", BubbleType.KNOCK, EmotionType.AMAZEMENT),
            new("hedgehog", BubbleType.FRIENDS, EmotionType.LOVE),
            new("fox", BubbleType.SNOW, EmotionType.FEAR, FaceExpressionType.SCARED),
            new("squirrel", BubbleType.SOUP, EmotionType.IDEA, Jump: true),
            new("hedgehog", BubbleType.SOUP, EmotionType.LOVE, Cue: TheatreScene.WindOff),
            new("fox", BubbleType.SUN, EmotionType.JOY, Jump: true, Proud: true),
        ],
        Wind = true,

        // Bushes and flowers by the path to the glade, spread out at random.
        Passing =
        [
            new(Pictures + "bush", new Vector3(0f, -3.3f, 0f), 170f) { Name = "Bush" },
            new(Pictures + "bush", new Vector3(0f, -3.05f, 0f), 140f) { Name = "Bush" },
            new(Pictures + "bush", new Vector3(0f, -3.45f, 0f), 190f) { Name = "Bush" },
            new(Pictures + "bush", new Vector3(0f, -2.8f, 0f), 120f),
            new(Words + "mushroom", new Vector3(0f, -1.2f, 0f), 90f),
        ],
    };

    public static readonly IReadOnlyList<TheatrePlay> All = [Concert, ForestParty];

    /// <summary>The picture of each <see cref="BubbleType"/>.</summary>
    public static readonly IReadOnlyList<string> BubbleIcons =
    [
        Words + "blackberry", Pictures + "icon_notes", Pictures + "icon_snowflake", Words + "sun", Words + "moon",
        Words + "cup", Words + "box", Words + "quilt", Words + "house", Pictures + "icon_heart", Words + "jam",
        Pictures + "icon_soup", Words + "kettle", Pictures + "icon_door", Words + "bear", Words + "wolf",
        Words + "fox", Words + "cat", Words + "fishing_rod", Words + "nut", Words + "carrot",
    ];

    /// <summary>The outline of each <see cref="BubbleShape"/>.</summary>
    public static readonly IReadOnlyList<string> BubbleForms =
        [Pictures + "bubble_normal", Pictures + "bubble_dream", Pictures + "bubble_scream", Pictures + "bubble_irritated", Pictures + "bubble_angry"];

    /// <summary>The sign of each <see cref="EmotionType"/>.</summary>
    public static readonly IReadOnlyList<string> Emotions =
    [
        Pictures + "emotion_amazement", Pictures + "emotion_sadness", Pictures + "icon_heart", Pictures + "emotion_joy", Pictures + "emotion_fear",
        Pictures + "emotion_dreaminess", Pictures + "emotion_disgust", Pictures + "emotion_anger", Pictures + "emotion_idea",
    ];

    /// <summary>The mouth of each <see cref="FaceExpressionType"/>.</summary>
    public static readonly IReadOnlyList<string> Mouths =
        [.. Enum.GetNames<FaceExpressionType>().Select(n => Pictures + "mouth_" + n.ToLowerInvariant())];
}
