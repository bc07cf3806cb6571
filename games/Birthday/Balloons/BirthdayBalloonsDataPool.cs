using Galvor.Core.Collections;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// Deals variants in one random order, round and round, skipping those taken out of play; two
/// calls in a row give different variants while more than one is free.
/// </summary>
public sealed class BirthdayBalloonsDataPool<T>
    where T : class
{
    private readonly RingQueue<T> _dataVariants;
    private readonly List<T> _busyData = [];

    public BirthdayBalloonsDataPool(T[] dataVariants)
    {
        ArgumentNullException.ThrowIfNull(dataVariants);
        var list = new List<T>(dataVariants);
        list.Shuffle();
        _dataVariants = new RingQueue<T>(list);
    }

    /// <summary>The next variant of the ring that is not busy.</summary>
    /// <exception cref="InvalidOperationException">"No free data": every variant is busy, or there is none.</exception>
    public T GetRandomFreeData() => TryGetRandomFreeData() ?? throw new InvalidOperationException("No free data");

    /// <summary>As <see cref="GetRandomFreeData"/>, with none instead of the error.</summary>
    public T? TryGetRandomFreeData()
    {
        for (var i = 0; i < _dataVariants.Count; i++)
        {
            var data = _dataVariants.Dequeue();
            if (data is not null && !_busyData.Contains(data))
            {
                return data;
            }
        }

        return null;
    }

    /// <summary>The variant is never dealt again.</summary>
    public void SetBusy(T data) => _busyData.Add(data);

    public void ReleaseData(T data)
    {
    }
}
