namespace EduTumbli.Theatre;

/// <summary>The picture in a speech bubble; an index into the bubble's pictures.</summary>
public enum BubbleType
{
    BERRIES,
    NOTES,
    SNOW,
    SUN,
    DREAM,
    PORRIDGE,
    CHAIR,
    BED,
    BROKEN_HOUSE,
    FRIENDS,
    JAM,
    SOUP,
    TEA,
    KNOCK,
    BEAR,
    WOLF,
    FOX,
    CAT,
    FISHING,
    NUTS_BERRIES,
    GARDEN,
}

/// <summary>The outline of a speech bubble.</summary>
public enum BubbleShape
{
    NORMAL,
    DREAM,
    SCREAM,
    IRRITATED,
    ANGRY,
}

/// <summary>The sign shown over a character.</summary>
public enum EmotionType
{
    AMAZEMENT,
    SADNESS,
    LOVE,
    JOY,
    FEAR,
    DREAMINESS,
    DISGUST,
    ANGER,
    IDEA,
}

/// <summary>The mouth of a character.</summary>
public enum FaceExpressionType
{
    NORMAL,
    SAD,
    CONFUSED,
    HAPPY,
    BLOW,
    SCARED,
    SPEAKING,
}
