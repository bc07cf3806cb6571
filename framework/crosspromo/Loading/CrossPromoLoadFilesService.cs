namespace Galvor.Core.CrossPromo;

/// <summary>One request per address and data type for the whole run; every <see cref="LoadFile{T}"/> gives a new handle over it.</summary>
public sealed class CrossPromoLoadFilesService
{
    private readonly Dictionary<string, Dictionary<Type, object>> _requests = new(StringComparer.Ordinal);

    public int RequestCount => _requests.Values.Sum(byType => byType.Count);

    /// <summary>The handle does not start loading.</summary>
    public CrossPromoLoadFileHandle<T> LoadFile<T>(string url, ICrossPromoLoadFileRequestFactory<T> factory)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(factory);
        if (!_requests.TryGetValue(url, out var byType))
        {
            byType = [];
            _requests.Add(url, byType);
        }

        if (!byType.TryGetValue(typeof(T), out var request))
        {
            request = factory.Create(url);
            byType.Add(typeof(T), request);
        }

        return new CrossPromoLoadFileHandle<T>((ICrossPromoLoadFileRequest<T>)request);
    }
}
