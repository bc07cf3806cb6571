namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// The carousel's shared state: the apps and a fractional index whose whole part is the page and
/// whose fraction is the scroll towards the next. The index is never wrapped; the views normalise it.
/// </summary>
public sealed class CrossPromoOfferModel
{
    public const float Eps = 0.0001f;

    private float _index;

    public event Action? IndexChanged;

    public event Action? Initialized;

    public string[] Apps { get; private set; } = [];

    public float Index
    {
        get => _index;
        set
        {
            _index = value;
            IndexChanged?.Invoke();
        }
    }

    public void Initialize(CrossPromoAppsPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        Apps = payload.Apps;
        _index = payload.Index;
        Initialized?.Invoke();
    }

    /// <summary>The index brought into [0, n), a hair below zero counting as zero.</summary>
    public float GetNormalizedIndex()
    {
        var count = Apps.Length;
        if (count == 0)
        {
            return 0f;
        }

        var remainder = _index % count;
        var normalized = remainder < -Eps ? remainder + count : remainder < Eps ? 0f : remainder;
        return normalized >= count ? 0f : normalized;
    }

    /// <summary>The page nearest to the index, halves to even; past the last page is the first.</summary>
    public int GetRoundIndex()
    {
        var rounded = (int)MathF.Round(GetNormalizedIndex(), MidpointRounding.ToEven);
        return rounded < Apps.Length ? rounded : 0;
    }

    public int GetMinIndex() => (int)MathF.Floor(GetNormalizedIndex());

    /// <summary>The page after <see cref="GetMinIndex"/>; after the last comes the first.</summary>
    public int GetMaxIndex()
    {
        var next = GetMinIndex() + 1;
        return next < Apps.Length ? next : 0;
    }

    public float GetIndexAmount()
    {
        var normalized = GetNormalizedIndex();
        return normalized - MathF.Floor(normalized);
    }
}
