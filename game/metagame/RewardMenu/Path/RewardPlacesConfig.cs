namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Where the places of the reward path go; every value is a length along the path in world units.</summary>
[Serializable]
public sealed class RewardPlacesConfig
{
    private float _startProgressPosition = 0.7f;
    private float _startOffset = 0.5f;
    private float _padding = 0.2f;
    private float _spacing = 0.2f;
    private float _rewardSize = 2.09f;
    private float _theatreRewardSize = 3.4f;
    private float _positionY = -0.83f;

    /// <summary>The progress mark while nothing is earned.</summary>
    public float StartProgressPosition { get => _startProgressPosition; set => _startProgressPosition = value; }

    public float StartOffset { get => _startOffset; set => _startOffset = value; }

    public float Padding { get => _padding; set => _padding = value; }

    public float Spacing { get => _spacing; set => _spacing = value; }

    public float RewardSize { get => _rewardSize; set => _rewardSize = value; }

    public float TheatreRewardSize { get => _theatreRewardSize; set => _theatreRewardSize = value; }

    /// <summary>How far below the path line every entry stands.</summary>
    public float PositionY { get => _positionY; set => _positionY = value; }
}
